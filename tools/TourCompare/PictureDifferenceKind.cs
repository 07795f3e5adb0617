/*
 * Selects the wording in PictureDifference.ToString, where Pixels takes the default arm.
 */
namespace CrystalNebula.TourCompare;

public enum PictureDifferenceKind
{
    Pixels,
    Size,
    OnlyLeft,
    OnlyRight,
    Unreadable,
}
