using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.UI.Layout;

/// <summary>
/// Checks that every shown row of buttons that offers a lesser choice (the theme's slate face: cancel, no, later, exit)
/// beside an action puts them in the theme's order: with <see cref="UiTheme.LesserChoiceFirst"/> the lesser choice
/// lies left of every action in its row, as the player reads them.
/// </summary>
public sealed class ConfirmOrderChecker(UiTheme theme)
{
    public IEnumerable<string> Check(Node page, string pageName)
    {
        var faults = new List<string>();
        Walk(page, pageName, faults);
        return faults;
    }

    private void Walk(Node node, string path, List<string> faults)
    {
        if (!node.SceneObject.ActiveInHierarchy) return;
        var lesser = new List<RectNode>();
        var actions = new List<RectNode>();
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i)!;
            if (!child.SceneObject.ActiveInHierarchy || child is not RectNode rect || child.SceneObject.GetPart<Button>() is null) continue;
            if (child.SceneObject.GetPart<ControlLook>() is not null || child.SceneObject.GetPart<Image>() is not { Sprite: { } face }) continue;
            if (Is(face, ButtonStyle.Secondary)) lesser.Add(rect);
            else if (Is(face, ButtonStyle.Confirm) || Is(face, ButtonStyle.Primary) || Is(face, ButtonStyle.Danger)) actions.Add(rect);
        }
        if (lesser.Count == 1 && actions.Count > 0)
        {
            float at = lesser[0].ScreenBounds.X;
            foreach (var action in actions)
            {
                bool before = at < action.ScreenBounds.X;
                if (before != UiTheme.LesserChoiceFirst)
                    faults.Add(path + ": '" + lesser[0].SceneObject.Name + "' lies " + (before ? "before" : "after") + " '" + action.SceneObject.Name + "'");
            }
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i)!;
            Walk(child, path + "/" + child.SceneObject.Name, faults);
        }
    }

    private bool Is(CrystalNebula.Engine.UI.Sprite face, ButtonStyle style) =>
        ReferenceEquals(face, theme.Button(style)) || ReferenceEquals(face, theme.Button(style, pressed: true));
}
