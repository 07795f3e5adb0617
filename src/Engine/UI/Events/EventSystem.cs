using System.Numerics;
using CrystalNebula.Engine.Input;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Engine.UI.Events;

/// <summary>
/// Turns the frame's pointer input into UI events on the topmost hit graphic, before any part's frame step.
/// Each event goes to the nearest object up the hierarchy that handles it, so a button inside a scroll view
/// takes the click while the drag and the wheel go on to the scroll view. A drag begins once the held pointer
/// has moved <see cref="DragThreshold"/> pixels from the press; a release after a drag gives no click. The mouse
/// is the one pointer (touch); typed text goes to the selected object. Put one on a root object.
/// </summary>
public sealed partial class EventSystem : Part, IInputHandler
{
    private readonly PointerEventData _pointer = new();
    private readonly List<SceneObject> _hoverChain = new(16);
    private readonly List<SceneObject> _nextChain = new(16);

    /// <summary>Pixels (design units) the pointer must travel from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The selected object (a focused text field), or none.</summary>
    public SceneObject? Selected { get; private set; }

    /// <summary>The live state of the pointer, for parts that poll it.</summary>
    public PointerEventData Pointer => _pointer;

    protected override void OnEnabled() => World.AddInputHandler(this);

    protected override void OnDisabled()
    {
        World.RemoveInputHandler(this);
        CancelPress();
    }

    /// <summary>Makes <paramref name="obj"/> the selected object, telling the old one it lost the selection.</summary>
    public void SetSelected(SceneObject? obj)
    {
        if (ReferenceEquals(obj, Selected)) return;
        var old = Selected;
        Selected = obj;
        if (old is not null && EngineObject.IsAlive(old)) NotifySelect(old, selected: false);
        if (obj is not null) NotifySelect(obj, selected: true);
    }

    public void OnInput(InputState input)
    {
        if (Selected is not null && (!EngineObject.IsAlive(Selected) || !Selected.ActiveInHierarchy)) SetSelected(null);
        for (int i = 0; i < input.EventCount; i++)
        {
            var e = input.GetEvent(i);
            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                    Move(e.Position);
                    Press(e.Position);
                    break;
                case InputEventKind.PointerMove:
                    Move(e.Position);
                    break;
                case InputEventKind.PointerUp:
                    Move(e.Position);
                    Release();
                    break;
                case InputEventKind.Scroll:
                    Wheel(e.Position, e.Scroll);
                    break;
                case InputEventKind.Character:
                    SendText(e.Codepoint, EditKey.None);
                    break;
                case InputEventKind.EditKey:
                    SendText(0, e.Key);
                    break;
            }
        }
    }

    private void SendText(int codepoint, EditKey key)
    {
        var obj = Selected;
        if (obj is null) return;
        for (int i = 0; i < obj.PartCount; i++)
        {
            if (obj.GetPartAt(i) is not ITextInputHandler handler || !obj.GetPartAt(i).IsActiveAndEnabled) continue;
            if (key == EditKey.None) handler.OnCharacter(codepoint);
            else handler.OnEditKey(key);
        }
    }

    private static void NotifySelect(SceneObject obj, bool selected)
    {
        for (int i = 0; i < obj.PartCount; i++)
        {
            if (obj.GetPartAt(i) is not ISelectHandler handler) continue;
            if (selected) handler.OnSelect();
            else handler.OnDeselect();
        }
    }

    private void Wheel(Vector2 position, float amount)
    {
        var hit = Raycast(position);
        _pointer.Position = position;
        _pointer.CurrentTarget = hit;
        _pointer.ScrollDelta = new Vector2(0f, amount);
        EventDispatch.Execute(EventDispatch.FindHandler(hit, PointerEventKind.Scroll), PointerEventKind.Scroll, _pointer);
        _pointer.ScrollDelta = Vector2.Zero;
    }
}
