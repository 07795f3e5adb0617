using System.Numerics;
using CrystalNebula.Engine.Input;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI.Events;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// A one-line text entry (it needs a graphic to be hit): a press gives it the keyboard (the event system's selection) and a press elsewhere
/// takes it away. Typed characters pass the <see cref="CharacterFilter"/> (and <see cref="Validator"/> when set)
/// and stop at <see cref="MaxLength"/>; backspace and delete remove, left/right/home/end move the caret, enter
/// submits. The text shows in <see cref="TextLabel"/>, the <see cref="Placeholder"/> while it is empty, and a
/// blinking caret while focused.
/// </summary>
public sealed class InputField : Part, ISelectHandler, ITextInputHandler, IDrawable
{
    private string _text = "";
    private int _caret;
    private float _blinkStart;

    public Label? TextLabel { get; set; }

    public Label? Placeholder { get; set; }

    /// <summary>Most characters (UTF-16 units) kept; 0 is no limit.</summary>
    public int MaxLength { get; set; }

    public InputCharacterFilter CharacterFilter { get; set; }

    /// <summary>Letters are turned to capitals as typed (codes read the same either way).</summary>
    public bool UpperCase { get; set; }

    /// <summary>An extra test each typed character must pass.</summary>
    public Func<char, bool>? Validator { get; set; }

    public bool Interactable { get; set; } = true;

    public bool IsFocused { get; private set; }

    public int CaretPosition => _caret;

    public Color CaretColor { get; set; } = Color.White;

    public float CaretWidth { get; set; } = 2f;

    /// <summary>Fires with the new text after each change.</summary>
    public UiEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>Fires with the text when enter is pressed or the field loses the keyboard.</summary>
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    protected override void OnCloned(CloneMap map)
    {
        OnValueChanged = new UiEvent<string>();
        OnEndEdit = new UiEvent<string>();
        TextLabel = map.Map(TextLabel);
        Placeholder = map.Map(Placeholder);
        IsFocused = false;
    }

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (MaxLength > 0 && value.Length > MaxLength) value = value[..MaxLength];
            if (value == _text) return;
            _text = value;
            _caret = Math.Min(_caret, _text.Length);
            Refresh();
            OnValueChanged.Invoke(_text);
        }
    }

    protected override void OnEnabled() => Refresh();

    public void OnSelect()
    {
        if (!Interactable) return;
        IsFocused = true;
        _caret = _text.Length;
        _blinkStart = (float)Time.UnscaledTime;
    }

    public void OnDeselect()
    {
        if (!IsFocused) return;
        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }

    public void OnCharacter(int codepoint)
    {
        if (!IsFocused || codepoint < 0x20 || codepoint > 0xFFFF || codepoint == 0x7F) return;
        char c = (char)codepoint;
        if (char.IsSurrogate(c) || !Accepts(c)) return;
        if (UpperCase) c = char.ToUpperInvariant(c);
        if (MaxLength > 0 && _text.Length >= MaxLength) return;
        _text = _text.Insert(_caret, c.ToString());
        _caret++;
        Changed();
    }

    public void OnEditKey(EditKey key)
    {
        if (!IsFocused) return;
        switch (key)
        {
            case EditKey.Backspace when _caret > 0:
                _text = _text.Remove(_caret - 1, 1);
                _caret--;
                Changed();
                break;
            case EditKey.Delete when _caret < _text.Length:
                _text = _text.Remove(_caret, 1);
                Changed();
                break;
            case EditKey.Left:
                _caret = Math.Max(0, _caret - 1);
                break;
            case EditKey.Right:
                _caret = Math.Min(_text.Length, _caret + 1);
                break;
            case EditKey.Home:
                _caret = 0;
                break;
            case EditKey.End:
                _caret = _text.Length;
                break;
            case EditKey.Submit:
                OnEndEdit.Invoke(_text);
                break;
        }
        _blinkStart = (float)Time.UnscaledTime;
    }

    private bool Accepts(char c)
    {
        bool ok = CharacterFilter switch
        {
            InputCharacterFilter.Digits => char.IsAsciiDigit(c),
            InputCharacterFilter.Alphanumeric => char.IsAsciiLetterOrDigit(c),
            _ => !char.IsControl(c),
        };
        return ok && (Validator is null || Validator(c));
    }

    private void Changed()
    {
        Refresh();
        OnValueChanged.Invoke(_text);
    }

    private void Refresh()
    {
        if (TextLabel is not null) TextLabel.Text = _text;
        if (Placeholder is not null) Placeholder.SceneObject.SetActive(_text.Length == 0);
    }

    public void Draw(IRenderer renderer)
    {
    }

    /// <summary>The caret goes over the text, which is a child.</summary>
    public void DrawAfterChildren(IRenderer renderer)
    {
        if (!IsFocused || TextLabel?.Rect is not { } rect) return;
        // Half a second on, half off, restarting at each key so the caret shows while typing.
        if (((float)Time.UnscaledTime - _blinkStart) % 1f >= 0.5f) return;
        if (!TextLabel.TryGetCaret(_caret, out var top)) return;
        var m = rect.LocalToScreen;
        var a = RectNode.Transform(m, top);
        var b = RectNode.Transform(m, top - new Vector2(0f, TextLabel.FontSize));
        renderer.DrawLine(a, b, CaretWidth, CaretColor);
    }
}
