/*
 * Checks the manager's lookup of planet forms by planet number, using a bare manager without
 * tables or a world. Forms are added with Set_AddPlanetForm and read back with Get_PlanetForm,
 * which looks at IsDestroyed on the form it holds.
 */
using CrystalNebula.State;
using CrystalNebula.State.Facets;
using Xunit;

namespace CrystalNebula.Game.Tests.State;

/// <summary>The state manager's map of planet forms: the last form of a planet wins, a form whose page is gone answers none.</summary>
[Collection(StateCollection.Name)]
public sealed class PlanetFormMapTests
{
    private sealed class Form(int planet) : IPlanetForm
    {
        public int PlanetID { get; } = planet;

        public bool IsDestroyed { get; set; }
    }

    [Fact]
    public void The_last_form_of_a_planet_is_kept_and_none_is_ignored()
    {
        var manager = new GameDataManager();
        var first = new Form(3);
        var second = new Form(3);
        // A second planet shows that replacing the form of planet 3 leaves the entry of planet 4
        // alone.
        var other = new Form(4);
        manager.Set_AddPlanetForm(first);
        manager.Set_AddPlanetForm(other);
        manager.Set_AddPlanetForm(second);
        manager.Set_AddPlanetForm(null);
        Assert.Same(second, manager.Get_PlanetForm(3));
        Assert.Same(other, manager.Get_PlanetForm(4));
        Assert.Null(manager.Get_PlanetForm(5));
    }

    [Fact]
    public void A_destroyed_form_answers_none_until_its_planet_registers_again()
    {
        var manager = new GameDataManager();
        var gone = new Form(1);
        manager.Set_AddPlanetForm(gone);
        // The flag changes after registration, so the lookup has to test it on each read rather
        // than when the form is added.
        gone.IsDestroyed = true;
        Assert.Null(manager.Get_PlanetForm(1));
        var fresh = new Form(1);
        manager.Set_AddPlanetForm(fresh);
        Assert.Same(fresh, manager.Get_PlanetForm(1));
    }
}
