using System.Numerics;

namespace CrystalNebula.Core.UI;

/// <summary>
/// Base of every window and page the page navigator opens by its <see cref="WindowKind"/>. A shown page sits at
/// <see cref="ShownPosition"/> (its parent's origin); a hidden one goes back to <see cref="HomePosition"/>, the
/// position it had when it was created, or when it was last shown or hidden before its first set-up.
/// </summary>
public abstract class UIPage : UIForm
{
    /// <summary>The kind of window this page is; a setting of the template that builds it.</summary>
    protected WindowKind _IsPageName;

    /// <summary>Where a shown page is put; nothing moves it, so a shown page sits at its parent's origin.</summary>
    protected Vector3 ShownPosition;

    /// <summary>Where a hidden page is put.</summary>
    public Vector3 HomePosition { get; private set; }

    public WindowKind IsPageName
    {
        get => _IsPageName;
        init => _IsPageName = value;
    }

    /// <summary>Kept by the page navigator while the page is in its set of open pages; the page never reads it.</summary>
    public bool IsAdded { get; set; }

    /// <summary>
    /// Told whenever the page turns shown or hidden in the scene, however it was switched (the navigator, its own
    /// close mark, its layer); the page navigator keeps the layer rule with it. None on a copy.
    /// </summary>
    public Action<UIPage>? ShownChanged { get; set; }

    public override void SetActive(bool flag)
    {
        if (!IsFormInited) HomePosition = Node.LocalPosition;
        Node.LocalPosition = flag ? ShownPosition : HomePosition;
        base.SetActive(flag);
    }

    /// <summary>Hides and shows again through <see cref="SetActive"/>, so the disabled and enabled handlers run.</summary>
    public void SetReActive()
    {
        SetActive(false);
        SetActive(true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        HomePosition = Node.LocalPosition;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShownChanged?.Invoke(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (!World.IsShutDown) ShownChanged?.Invoke(this);
    }

    protected override void OnCloned(Engine.Scene.CloneMap map)
    {
        base.OnCloned(map);
        IsAdded = false;
        ShownChanged = null;
    }
}
