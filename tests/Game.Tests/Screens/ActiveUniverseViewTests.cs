using CrystalNebula.App;
using CrystalNebula.Engine.UI.Scrolling;
using CrystalNebula.Game.Tests.Core;
using CrystalNebula.Screens.Contracts;
using Xunit;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>The universe view the battle field reads lives on its contract; the statics reset must find it there.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ActiveUniverseViewTests
{
    private sealed class View : IUniverseScrollView
    {
        public ScrollView? ScrollView => null;

        public int ActiveFirstGalaxy => -2;

        public int ActiveSecondGalaxy => -2;

        public float Get_GalaxyStartYValue(int galaxy) => 0f;
    }

    [Fact]
    public void The_statics_reset_forgets_the_view_in_use()
    {
        IUniverseScrollView.Active = new View();
        GameStatics.Reset();
        Assert.Null(IUniverseScrollView.Active);
    }
}
