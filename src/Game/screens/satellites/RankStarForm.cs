using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Screens;

/// <summary>One star of a grade display: the origin star for grades 1 to 5, the special star from grade 6.</summary>
public sealed class RankStarForm : ListForm
{
    /// <summary>A full row of stars; <see cref="Set_GridLv"/> keeps the last entries of a row this long.</summary>
    public const int RowLength = 6;

    [Widget("", Optional = true)] private Image? Img_Own = null;

    public Sprite? Sprite_OriginStar;
    public Sprite? Sprite_SpecialStar;

    public void Set_StarColor(int grade)
    {
        var image = Img_Own ?? SceneObject.GetPart<Image>();
        if (image is not null) image.Sprite = grade < SatelliteView.FirstSpecialGrade ? Sprite_OriginStar : Sprite_SpecialStar;
    }

    /// <summary>
    /// Turns a prepared row of stars into the display of a grade: the first entries beyond the grade's star count
    /// are destroyed (they stay in the list), the others get the grade's star.
    /// </summary>
    public static void Set_GridLv(IList<RankStarForm>? starList, int grade)
    {
        if (starList is null) return;
        int shown = grade < SatelliteView.FirstSpecialGrade ? grade : grade - 5;
        int toRemove = RowLength - shown;
        for (int i = 0; i < starList.Count; i++)
        {
            var star = starList[i];
            if (toRemove > 0)
            {
                toRemove--;
                if (EngineObject.IsAlive(star)) star.SceneObject.Destroy();
                continue;
            }
            if (EngineObject.IsAlive(star)) star.Set_StarColor(grade);
        }
    }
}
