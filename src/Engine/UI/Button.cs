using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI.Events;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// A clickable element: shows its state (normal, highlighted under the pointer, pressed, disabled) by tinting its
/// target graphic and, when given, swapping to a pressed sprite; raises <see cref="OnClick"/> for a press and
/// release on it without a drag. It does not handle drags, so inside a scroll view dragging it scrolls the view.
/// </summary>
public sealed class Button : Part, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _interactable = true;
    private bool _hovered, _pressed;
    private Sprite? _normalSprite;

    /// <summary>Listeners added in code; a clone starts with none.</summary>
    public UiEvent OnClick { get; private set; } = new();

    /// <summary>The graphic tinted by state; the first graphic on the object when none is set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;
    public Color HighlightedTint { get; set; } = new(235, 235, 235);
    public Color PressedTint { get; set; } = new(200, 200, 200);
    public Color DisabledTint { get; set; } = new(200, 200, 200, 128);

    /// <summary>Shown by an image target while pressed; none keeps the image's sprite.</summary>
    public Sprite? PressedSprite { get; set; }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) _pressed = false;
            Refresh();
        }
    }

    public SelectionState State => !_interactable ? SelectionState.Disabled
        : _pressed ? SelectionState.Pressed
        : _hovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected override void OnCloned(CloneMap map)
    {
        OnClick = new UiEvent();
        TargetGraphic = map.Map(TargetGraphic);
        _hovered = _pressed = false;
    }

    protected override void OnEnabled()
    {
        TargetGraphic ??= SceneObject.GetPart<Graphic>();
        Refresh();
    }

    protected override void OnDisabled()
    {
        _hovered = _pressed = false;
        Refresh();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        Refresh();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        Refresh();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_interactable) return;
        _pressed = true;
        Refresh();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        Refresh();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_interactable || !IsActiveAndEnabled) return;
        OnClick.Invoke();
    }

    private void Refresh()
    {
        var target = TargetGraphic;
        if (target is null) return;
        var state = State;
        target.Tint = state switch
        {
            SelectionState.Disabled => DisabledTint,
            SelectionState.Pressed => PressedTint,
            SelectionState.Highlighted => HighlightedTint,
            _ => NormalTint,
        };
        if (target is Image image && PressedSprite is not null)
        {
            if (state == SelectionState.Pressed)
            {
                if (!ReferenceEquals(image.Sprite, PressedSprite)) _normalSprite = image.Sprite;
                image.Sprite = PressedSprite;
            }
            else if (ReferenceEquals(image.Sprite, PressedSprite))
            {
                image.Sprite = _normalSprite;
            }
        }
    }
}
