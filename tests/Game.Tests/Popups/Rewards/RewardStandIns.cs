using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;

using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Kit;
namespace CrystalNebula.Game.Tests.Popups.Rewards;

/// <summary>
/// Bare pages of the windows the reward windows talk to, which other screens build: the main interface (its quest
/// notice is bound by the test).
/// </summary>
public sealed class RewardStandInBuilder : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.Interface_Back];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, kind.ToString());
        return root.SceneObject.AddPart(new MainInterfaceFront { IsPageName = kind });
    }
}
