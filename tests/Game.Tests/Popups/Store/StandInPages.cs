using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Popups;
using CrystalNebula.UI;

namespace CrystalNebula.Game.Tests.Popups.Store;

/// <summary>Bare pages of the windows the store hands purchases to, whose own behaviour other screens build.</summary>
public sealed class HandOffStandInBuilder : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopReset];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, kind.ToString());
        return root.SceneObject.AddPart(new ResetPurchasePopup { IsPageName = kind });
    }
}
