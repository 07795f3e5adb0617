/*
 * Horizontal must stay 0: callers cast to int and test against 0.
 */
namespace CrystalNebula.Engine.UI;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
