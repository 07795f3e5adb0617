using System.Globalization;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using Space_Data;

namespace CrystalNebula.Screens.Galaxy;

/// <summary>
/// A planet's picture with a level badge, greyed while the planet has not reached the badge's level: placed in a
/// layout by hand and driven through its four operations.
/// </summary>
public sealed class PlanetLevelIconForm : ListForm
{
    public required Image Img_Planet { get; init; }
    public required Image Img_LavelBG { get; init; }
    public required Label Label_Level { get; init; }

    /// <summary>The tint of picture and badge while the level is not reached; a setting of the layout.</summary>
    public Color Col_UnAchieve = new(90, 96, 120);

    private Data_Planet? planet;

    /// <summary>The badge's level, 0 until set.</summary>
    public int Level { get; private set; }

    /// <summary>Shows the planet's picture from the catalogue.</summary>
    public void Set_PlanetInfo(Data_Planet? row)
    {
        planet = row;
        if (row is null || Img_Planet is not { } image) return;
        image.Sprite = ResourceItemCatalog.Instance?.Get_Item(PlanetPackage(row.Key_Galaxy), row.Tag_ResPlanet);
    }

    /// <summary>
    /// The picture package of a galaxy's planets. The catalogue keeps every galaxy's planets in one package, so the
    /// galaxy does not change it.
    /// </summary>
    public static string PlanetPackage(int galaxy) => GameSprites.Planet;

    public void Set_Level(int level)
    {
        Level = level;
        if (Label_Level is { } label) label.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Greyed while the planet is below the badge's level, white from it on; needs the planet first.</summary>
    public void UpdateState()
    {
        if (planet is null) return;
        Set_Status(planet.PlanetLevel >= Level);
    }

    /// <summary>White when <paramref name="achieved"/>, greyed otherwise, whatever the planet's level.</summary>
    public void Set_Status(bool achieved)
    {
        var tint = achieved ? Color.White : Col_UnAchieve;
        if (Img_LavelBG is { } badge) badge.Color = tint;
        if (Img_Planet is { } picture) picture.Color = tint;
    }

    protected override void OnCloned(Engine.Scene.CloneMap map)
    {
        base.OnCloned(map);
        planet = null;
        Level = 0;
    }
}
