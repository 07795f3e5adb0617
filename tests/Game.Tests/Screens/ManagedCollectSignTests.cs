using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using Xunit;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>
/// A planet with its manager employed collects on its own, quietly and with no sign over the planet, whether it
/// fills its gauge or is paid with the planets at the one-second floor.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class ManagedCollectSignTests : IDisposable
{
    private readonly GalaxyWorld w = new(demo: true);

    public void Dispose() => w.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_employed_planet_collects_without_the_collect_sound_or_a_sign(bool floor)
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
        var sounds = new SoundMark();
        sounds.Set();
        var before = w.Crystal;
        for (int frame = 0; frame < 4 * 60 && w.Crystal == before; frame++) w.Driver.Step();
        Assert.True(w.Crystal > before, "the planets collected (one-second floor: " + floor + ")");
        Assert.Null(w.Planet(row.IDX).Node.Find("Sign_Collect"));
        Assert.DoesNotContain(SoundNames.GetResources, sounds.Since());
    }
}
