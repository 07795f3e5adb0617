using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Popups.Rewards;

/// <summary>
/// The pages of the windows the reward windows talk to, which other screens build: the main interface, as its own
/// builder lays it out (its page takes its widgets from there), on the popup layer.
/// </summary>
public sealed class RewardStandInBuilder : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.Interface_Back];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        return new MainInterfaceFrontBuilder().Build(kit, kind, shelf);
    }
}
