using System.Numerics;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI;

/// <summary>
/// A group of main-screen controls drawn over the big windows' band (the menu bar's shortcut column). While a window
/// is shown the group steps aside: it shrinks by <see cref="AsideScale"/> about <see cref="AsidePivot"/> into a strip
/// that no window control uses, and hides <see cref="HiddenAside"/> (captions that would not fit there); with no
/// aside scale it hides instead. The page navigator switches it (the layer rule of the page kit's <c>PageLayer</c>);
/// the controls inside stay their page's own, so the group is an object of its own around them.
/// </summary>
public sealed class GivesWayToWindows : Part
{
    private SceneObject[] hiddenAside = [];
    private Vector2 homePivot;

    /// <summary>The group's scale while a window is shown; 0 hides the group instead.</summary>
    public float AsideScale { get; init; }

    /// <summary>The point of the group's rectangle (in its fractions) that stays in place while it shrinks.</summary>
    public Vector2 AsidePivot { get; init; }

    /// <summary>Objects of the group hidden while it stands aside.</summary>
    public IReadOnlyList<SceneObject> HiddenAside
    {
        get => hiddenAside;
        init => hiddenAside = [.. value];
    }

    /// <summary>The group stands aside (or is hidden) because a window is shown.</summary>
    public bool HasGivenWay { get; private set; }

    /// <summary>Steps aside while <paramref name="windowShown"/>, back home otherwise; a repeat changes nothing.</summary>
    internal void Follow(bool windowShown)
    {
        if (HasGivenWay == windowShown) return;
        HasGivenWay = windowShown;
        if (AsideScale <= 0f)
        {
            SceneObject.SetActive(!windowShown);
            return;
        }
        if (Node is RectNode rect)
        {
            if (windowShown) homePivot = rect.Pivot;
            rect.Pivot = windowShown ? AsidePivot : homePivot;
        }
        Node.LocalScale = windowShown ? new Vector3(AsideScale, AsideScale, 1f) : Vector3.One;
        for (int i = 0; i < hiddenAside.Length; i++)
        {
            if (EngineObject.IsAlive(hiddenAside[i])) hiddenAside[i].SetActive(!windowShown);
        }
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        var copies = new SceneObject[hiddenAside.Length];
        for (int i = 0; i < copies.Length; i++) copies[i] = map.Map(hiddenAside[i])!;
        hiddenAside = copies;
        HasGivenWay = false;
    }
}
