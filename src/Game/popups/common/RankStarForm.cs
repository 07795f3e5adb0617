using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Popups.Common;

/// <summary>One star of a grade display: the origin star for grades 1 to 5, the special star from grade 6.</summary>
public sealed class RankStarForm : ListForm
{
    /// <summary>A full row of stars; <see cref="Set_GridLv"/> keeps the last entries of a row this long.</summary>
    public const int RowLength = 6;

    public Image? Img_Own { get; init; }

    public Sprite? Sprite_OriginStar;
    public Sprite? Sprite_SpecialStar;

    public void Set_StarColor(int grade)
    {
        var image = Img_Own ?? SceneObject.GetPart<Image>();
        if (image is not null) image.Sprite = grade < SatelliteView.FirstSpecialGrade ? Sprite_OriginStar : Sprite_SpecialStar;
    }

    /// <summary>Puts <paramref name="count"/> copies of the star template into the row, each with the grade's star, and shows the row.</summary>
    public static void Fill(RankStarForm? template, RectNode? row, int count, int grade)
    {
        if (row is null) return;
        row.SceneObject.SetActive(false);
        for (int i = 0; i < count; i++)
        {
            var star = CloneElement(template, row, null);
            if (star is null) break;
            star.Node.LocalScale = System.Numerics.Vector3.One;
            star.Set_StarColor(grade);
            star.SetActive(true);
        }
        row.SceneObject.SetActive(true);
    }

    /// <summary>Destroys the row's stars; they leave the row at once, so a refill right after counts right.</summary>
    public static void Clear(RectNode? row)
    {
        if (row is null) return;
        for (int i = row.ChildCount - 1; i >= 0; i--)
        {
            var child = row.GetChild(i)!.SceneObject;
            child.Node.SetParent(null, keepWorld: false);
            child.Destroy();
        }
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
