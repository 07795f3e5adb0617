using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Text;

namespace CrystalNebula.UI;

/// <summary>
/// A screen element that shows the text of a text number and redraws itself when the number, the language or the
/// caller's formatting changes: the one way screens show table texts. The text comes through the local text
/// manager, from the game tables' texts or, with <see cref="UseLocalText"/>, from the built-in local texts.
/// </summary>
/// <remarks>
/// Lifecycle: authored (number, flags) → created (a negative number becomes 0; registers with the local text
/// manager under its own part id) → first enabled (draws, since <see cref="IsUpdate"/> starts set) → running (a
/// request while the object is inactive only sets <see cref="IsUpdate"/>, and the next enabling draws) → destroyed
/// (leaves the registry). The local text manager must exist before a label is created, or the label is never
/// redrawn on a change of language. A copy starts unregistered, with a pending draw and without the original's
/// formatting function and finished callback. Main thread only.
/// </remarks>
public abstract class UILabel : UIElement, ILocalTextLabel
{
    private int _Label_Number;
    private bool _UseLocalText;
    private bool _IsGlobal;
    private bool created;

    /// <summary>
    /// The text number shown; values below 1 mean none. Writing clamps below 1 to 0; writing the current number
    /// again does nothing unless a formatting function is set (so callers refresh formatted values by writing it
    /// again); a number of 1 or more redraws (<see cref="Set_Update()"/>), 0 shows the empty text.
    /// </summary>
    public int Label_Number
    {
        get => _Label_Number;
        set
        {
            int number = value < 1 ? 0 : value;
            if (number == _Label_Number && Set_CustomText is null) return;
            _Label_Number = number;
            if (number >= 1)
            {
                Set_Update();
                return;
            }
            text = string.Empty;
            IsUpdate = false;
        }
    }

    /// <summary>Take the text from the built-in local texts instead of the game tables'; writing does not redraw.</summary>
    public bool UseLocalText
    {
        get => _UseLocalText;
        set => _UseLocalText = value;
    }

    /// <summary>Register among the manager's global labels, which redraw first; authored only.</summary>
    public bool IsGlobal
    {
        get => _IsGlobal;
        init => _IsGlobal = value;
    }

    /// <summary>A redraw is pending for the next enabling; set when the label is made.</summary>
    public bool IsUpdate { get; set; } = true;

    /// <summary>Which sides of the text widget's rectangle take the text's preferred size after each redraw.</summary>
    public SizeMode UseAutoSize { get; set; }

    /// <summary>Registering with the local text manager succeeded when the label was created.</summary>
    public bool IsRegistered { get; private set; }

    /// <summary>The key the label registered under: its own part id, taken once when it is created.</summary>
    public int HashCode { get; private set; }

    /// <summary>
    /// Formatting applied to the looked-up text (text number, text) before it is shown; none shows the text as it
    /// is. Writing does not redraw. Texts from the tables go through <c>GameUtil.FormatText</c>, which never throws.
    /// </summary>
    public Func<int, string, string>? Set_CustomText { get; set; }

    /// <summary>Called at the end of every redraw.</summary>
    public Action? Set_UpdateFinish { get; set; }

    /// <summary>The text now shown.</summary>
    public abstract string text { get; set; }

    /// <summary>Fits the text widget's rectangle as <see cref="UseAutoSize"/> says.</summary>
    public abstract void SetAutoSize();

    /// <summary>Redraws now when the label's object is active in the scene, else on its next enabling; nothing once destroyed.</summary>
    public void Set_Update()
    {
        if (IsDestroyed) return;
        if (created && SceneObject.ActiveInHierarchy) Update_Text();
        else IsUpdate = true;
    }

    /// <summary>Stores the number as given (no clamping, no comparison), then <see cref="Set_Update()"/>.</summary>
    public void Set_Update(int number)
    {
        _Label_Number = number;
        Set_Update();
    }

    /// <summary>Redraws now, also while the object is inactive; nothing once destroyed.</summary>
    public void Set_UpdateNow()
    {
        if (IsDestroyed) return;
        Update_Text();
    }

    /// <summary>Shows the text and drops a pending redraw; the number stays, so a later redraw shows its text again.</summary>
    public void Set_Text(string? value)
    {
        text = value ?? string.Empty;
        IsUpdate = false;
    }

    /// <summary>Removes the formatting function and the number and shows the empty text.</summary>
    public void Set_Clear()
    {
        Set_CustomText = null;
        _Label_Number = 0;
        text = string.Empty;
        IsUpdate = false;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (_Label_Number < 0) _Label_Number = 0;
        HashCode = Id;
        created = true;
        IsRegistered = LocalTextManager.Instance is { } manager && manager.Add_Label(HashCode, this);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (IsUpdate) Update_Text();
    }

    protected override void OnDestroyed()
    {
        if (IsRegistered && LocalTextManager.BeInstanced) LocalTextManager.Instance?.Remove_Label(HashCode, _IsGlobal);
        IsRegistered = false;
        base.OnDestroyed();
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        created = false;
        IsRegistered = false;
        HashCode = 0;
        IsUpdate = true;
        Set_CustomText = null;
        Set_UpdateFinish = null;
    }

    // A number below 1 keeps the shown text, but the label is still fitted and still reports the redraw.
    private void Update_Text()
    {
        int number = _Label_Number;
        if (number >= 1)
        {
            var manager = LocalTextManager.Instance;
            string found = manager is null ? string.Empty
                : UseLocalText ? manager.Get_LocalText(number) : manager.Get_Text(number);
            if (Set_CustomText is { } format) found = format(number, found) ?? string.Empty;
            text = found;
        }
        SetAutoSize();
        IsUpdate = false;
        Set_UpdateFinish?.Invoke();
    }
}
