using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Popups.PlanetInfo;
using CrystalNebula.Popups.Quest;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.UI.Layout;

/// <summary>
/// Checks that every shown kit button wears the look of what a tap on it does. A button with a state look: an
/// inviting look (ready, running) only where the button takes taps, a locked look never where it does, and the face,
/// tint and caption exactly the theme's for its state (no page colours of its own over it). A button without one: the
/// claim face (green) only where it takes taps, and never a caption that takes something (claim, collect, advance):
/// those change with the state of what they take, so they wear its look.
/// </summary>
public sealed class ControlStateChecker(UiTheme theme)
{
    private static readonly int[] TakingCaptions = [QuestTexts.Claim, QuestTexts.Collect, PlanetQuestForm.TextButton];

    public IEnumerable<string> Check(Node page, string pageName)
    {
        var faults = new List<string>();
        Walk(page, pageName, faults);
        return faults;
    }

    private void Walk(Node node, string path, List<string> faults)
    {
        var obj = node.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        if (obj.GetPart<Button>() is { } button)
        {
            string? fault = obj.GetPart<ControlLook>() is { } look ? StateFault(look) : PlainFault(button);
            if (fault is not null) faults.Add(path + ": " + fault);
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i)!;
            Walk(child, path + "/" + child.SceneObject.Name, faults);
        }
    }

    private string? StateFault(ControlLook control)
    {
        var look = theme.Look(control.State);
        bool taps = control.Button.Interactable;
        if (look.Inviting && !taps) return control.State + " look on a button that takes no tap";
        if (control.State == ControlState.Locked && taps) return "locked look on a button that takes taps";
        var face = control.Face;
        if (!ReferenceEquals(face.Sprite, theme.Button(look.Face)) && !ReferenceEquals(face.Sprite, theme.Button(look.Face, pressed: true)))
            return control.State + " look with another face than the theme's";
        if (face.Color != look.Tint) return control.State + " look tinted " + face.Color + " instead of the theme's " + look.Tint;
        foreach (var caption in control.Captions)
        {
            if (caption.Color != look.Caption) return control.State + " caption in " + caption.Color + " instead of the theme's " + look.Caption;
        }
        return null;
    }

    private string? PlainFault(Button button)
    {
        if (button.Node.Find("Label")?.SceneObject.GetPart<UILabelText>() is { } label && TakingCaptions.Contains(label.Label_Number))
            return "a button that takes something without a state look";
        if (button.SceneObject.GetPart<Image>() is not { } face || face.Sprite is null) return null;
        bool claimFace = ReferenceEquals(face.Sprite, theme.Button(ButtonStyle.Confirm)) || ReferenceEquals(face.Sprite, theme.Button(ButtonStyle.Confirm, pressed: true));
        return claimFace && !button.Interactable ? "claim face on a button that takes no tap" : null;
    }
}
