using CrystalNebula.Core.Base;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Core.UI;

/// <summary>
/// Base of every form: list cells and containers, windows and pages, and a few free-standing views. On top of the
/// one-time set-up of <see cref="InitBehaviour"/> a form has a second, form-level set-up, <see cref="OnInitForm"/>,
/// run once by <see cref="EnsureFormInit"/>: on creation when <see cref="IsAutoInit"/> is set, otherwise by the
/// first <see cref="SetActive"/>(true), before the object is switched on. Order for a form shown by its owner:
/// <c>Init</c> → <c>OnInitForm</c> → switched on → <see cref="OnEnableEvent"/>. Until the form is set up, becoming
/// active or inactive calls no handler. <see cref="OnDestroyEvent"/> is called once on destruction, set up or not.
/// The owner talks to the form through its keyed channels (see <see cref="EventDispatcher"/>): it pushes values
/// with <c>UpdateValue</c> and binds its reactions with <c>BindReport</c>; the form binds its update handlers in
/// <see cref="OnInitForm"/> and reports with <c>Report</c>. The builder hands a form its widgets as typed references;
/// a copy of the form has them pointed into its own object tree by the scene's clone. Main thread only.
/// </summary>
public abstract partial class UIForm : UIElement, IUIForm, ISingletonElement
{
    private RectNode? rectCache;

    /// <summary>The form that owns this one (a cell's list container, for one); the base never reads it.</summary>
    protected UIForm? _IsParent;

    /// <summary>Set the form up when its object is created; a setting of the scene that builds the form.</summary>
    protected bool _IsAutoInit;

    /// <summary>Made before anything else, so the channels work from the moment the form exists.</summary>
    public EventDispatcherChild Dispatcher { get; private set; }

    protected UIForm() => Dispatcher = new EventDispatcherChild();

    /// <summary>The form's rectangle node; none when its node is a plain node.</summary>
    public virtual RectNode? rectTransform
    {
        get
        {
            if (rectCache is not null && EngineObject.IsAlive(rectCache.SceneObject)) return rectCache;
            rectCache = EngineObject.IsAlive(this) ? CollectionUtil.GetRectNode(Node) : null;
            return rectCache;
        }
    }

    public virtual UIForm? IsParent
    {
        get => _IsParent;
        set => _IsParent = value;
    }

    public bool IsAutoInit
    {
        get => _IsAutoInit;
        init => _IsAutoInit = value;
    }

    /// <summary><see cref="OnInitForm"/> has run; never goes back to false while the form lives.</summary>
    public bool IsFormInited { get; private set; }

    public virtual DestroyEventHandler? OnEnableEvent { get; set; }

    public virtual DestroyEventHandler? OnDisableEvent { get; set; }

    public virtual DestroyEventHandler? OnResetEvent { get; set; }

    public virtual DestroyEventHandler? OnDestroyEvent { get; set; }

    /// <summary>The object's own active flag, whatever its parents are.</summary>
    public bool IsActive => SceneObject.ActiveSelf;

    /// <summary>Showing a form that is not set up sets it up first; then the object is switched on or off.</summary>
    public virtual void SetActive(bool flag)
    {
        if (flag && !IsFormInited) EnsureFormInit();
        SceneObject.SetActive(flag);
    }

    /// <summary>Calls <see cref="OnResetEvent"/> with the form's object; nothing without one.</summary>
    public virtual void SetReset() => OnResetEvent?.Invoke(SceneObject);

    /// <summary>Destroys the form's whole object (at the end of the frame).</summary>
    public new virtual void Destroy() => SceneObject.Destroy();

    /// <summary>Moves the form to the last place among its siblings (drawn above them) or to the first.</summary>
    public void SetSibling(bool last)
    {
        if (last) Node.SetAsLastSibling();
        else Node.SetAsFirstSibling();
    }

    public void SetSibling(int index) => Node.SetSiblingIndex(index);

    public int GetSiblingIndex() => Node.GetSiblingIndex();

    /// <summary>
    /// Runs <c>Init</c> when needed and then <see cref="OnInitForm"/>, once. A failed <c>Init</c> leaves the form not
    /// set up; an error from <see cref="OnInitForm"/> passes to the caller and the next call tries again.
    /// </summary>
    protected void EnsureFormInit()
    {
        if (IsFormInited) return;
        if (!IsInited && !Init()) return;
        OnInitForm();
        IsFormInited = true;
    }

    /// <summary>The form's one-time set-up: find widgets, bind update handlers, set the event handlers.</summary>
    protected virtual void OnInitForm() { }

    protected override void OnCreated()
    {
        if (_IsAutoInit) EnsureFormInit();
    }

    protected override void OnEnabled()
    {
        if (IsFormInited) OnEnableEvent?.Invoke(this);
    }

    protected override void OnDisabled()
    {
        // At shutdown the singletons a hide handler reaches for go before the pages; the quit step did the saving.
        if (IsFormInited && !World.IsShutDown) OnDisableEvent?.Invoke(this);
    }

    protected override void OnDestroyed()
    {
        OnDestroyEvent?.Invoke(this);
        base.OnDestroyed();
    }

    /// <summary>
    /// A copy starts as a new form: its own channels, no handlers, not set up. Otherwise it would share the
    /// template's dispatcher and fire the template's closures.
    /// </summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        Dispatcher = new EventDispatcherChild();
        rectCache = null;
        IsFormInited = false;
        OnEnableEvent = null;
        OnDisableEvent = null;
        OnResetEvent = null;
        OnDestroyEvent = null;
        _IsParent = map.Map(_IsParent);
    }
}
