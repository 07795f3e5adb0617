using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Popups;
using CrystalNebula.Screens;
using CrystalNebula.UI;

namespace CrystalNebula.Game.Tests.Popups.Rewards;

/// <summary>
/// Bare pages of the windows the reward windows talk to, which other screens build: the main interface (its quest
/// notice is bound by the test) and the summon window a capture hands its satellite to.
/// </summary>
public sealed class RewardStandInBuilder : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.Interface_Back, WindowKind.PopSatelliteSummon];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, kind.ToString());
        return kind == WindowKind.Interface_Back
            ? root.SceneObject.AddPart(new MainInterfaceFront { IsPageName = kind })
            : root.SceneObject.AddPart(new SatelliteSummonPopup { IsPageName = kind });
    }
}
