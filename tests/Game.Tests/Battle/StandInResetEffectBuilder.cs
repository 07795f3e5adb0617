using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI;

namespace CrystalNebula.Game.Tests.Battle;

/// <summary>
/// Stands in for the reset road's effect windows while the game has none: empty pages of those kinds, so a test
/// sees which one the command ship's arrival opened.
/// </summary>
internal sealed class StandInResetEffectBuilder : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopResetSaveEffect, WindowKind.PopResetEffect];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf) =>
        kit.Rect(shelf, kind.ToString()).SceneObject.AddPart(new EffectPage { IsPageName = kind });

    private sealed class EffectPage : UIPage;
}
