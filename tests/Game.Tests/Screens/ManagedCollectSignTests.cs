using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using DataKit;
using Xunit;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>
/// A planet with its manager employed collects on its own: each collection raises the crystals it paid over the
/// planet, quietly, whether it fills its gauge or is paid with the planets at the one-second floor.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class ManagedCollectSignTests : IDisposable
{
    private readonly GalaxyWorld w = new(demo: true);

    public void Dispose() => w.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_employed_planets_collections_rise_over_it_without_the_collect_sound(bool floor)
    {
        var row = w.Row(1);
        Assert.True(row.Manager is { Unlock: true });
        if (floor)
        {
            row.PlanetLevel = 300;
            row.Manager!.ManagerLevel = 6;
        }
        Assert.Equal(floor, row.NowCollectTimeInterval <= 1f);
        w.Manager.Set_CollectCrystal_All();
        w.Enter();
        Assert.Equal(floor, w.Manager.Production.SortMinTimePlanet.ContainsKey(1));
        var calc = GameDataManager.PlanetCalc;
        XInt paid = floor && calc is not null ? calc.Set_InsteadReduceTimeToAddCrystal(row.NowCollectCrystal) : row.NowCollectCrystal;
        var sign = w.Planet(row.IDX).Sign_Collect!;
        var sounds = new SoundMark();
        sounds.Set();
        bool shown = false;
        for (int frame = 0; frame < 4 * 60 && !shown; frame++)
        {
            w.Driver.Step();
            shown = sign.IsShowing;
        }
        Assert.True(shown, "the collection rose over the planet (one-second floor: " + floor + ")");
        Assert.Equal("+" + BuiltInStringTable.Get_ShortNumber(paid, 1, 1), sign.Text);
        Assert.DoesNotContain(SoundNames.GetResources, sounds.Since());
    }
}
