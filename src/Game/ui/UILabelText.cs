using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI;

/// <summary>
/// The label that shows its text in the engine's <see cref="Engine.UI.Label"/>: the authored
/// <see cref="Label_text"/>, or the one on the label's own object when none was given. Without a widget it shows
/// nothing, reads the empty text and is not fitted.
/// </summary>
public sealed class UILabelText : UILabel
{
    /// <summary>The text widget; authored, or taken from the label's own object when it is created.</summary>
    public Label? Label_text { get; set; }

    /// <summary>The text widget, for screens that measure the text for their own layout.</summary>
    public Label? Label => Label_text;

    public override string text
    {
        get => EngineObject.IsAlive(Label_text) ? Label_text.Text : string.Empty;
        set
        {
            if (EngineObject.IsAlive(Label_text)) Label_text.Text = value;
        }
    }

    public override void SetAutoSize()
    {
        if (EngineObject.IsAlive(Label_text)) SetAutoSize(Label_text, UseAutoSize);
    }

    protected override void OnCreated()
    {
        if (Label_text is null) Label_text = SceneObject.GetPart<Label>();
        base.OnCreated();
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        Label_text = map.Map(Label_text);
    }
}
