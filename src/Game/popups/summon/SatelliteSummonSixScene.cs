using CrystalNebula.Core.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Summon;

/// <summary>A six-satellite summon at its real pace, pictured once its reveal has ended with the portrait row.</summary>
public sealed class SatelliteSummonSixScene : ITourScene
{
    /// <summary>The reveal of six ends 9.75 s after the start; a little more so the last portrait has settled.</summary>
    public const int Frames = 640;

    public string Name => "PopSatelliteSummon_Six";

    public int Show(ISceneRoot root)
    {
        var store = GameDataManager.StoreData.Get_Store((int)SatelliteSummonPopup.SummonKind.NormalTen);
        MenuNavigator.Get<SatelliteSummonPopup>(WindowKind.PopSatelliteSummon)?.Open_SummonPage(store);
        MenuNavigator.Show(true, WindowKind.PopSatelliteSummon);
        return Frames;
    }

    public void Hide(ISceneRoot root) => MenuNavigator.Close(WindowKind.PopSatelliteSummon);
}
