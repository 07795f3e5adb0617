using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.Engine.UI.Scrolling;

namespace CrystalNebula.UI;

/// <summary>
/// The list widget of every list window and tab bar: one cell per data item, each a copy of <see cref="OriginForm"/>,
/// laid out by <see cref="GridBox"/> on the content of <see cref="ScrollView"/>. Every cell sits alone in a holder
/// (a plain rectangle that is the grid's child and takes the grid slot); scrolling switches cells on and off while
/// their holders keep the layout. Filling again reuses the cells there are, makes only the missing ones and removes
/// only the surplus: in manage mode removed cells are destroyed, otherwise they are hidden and pooled for later.
/// </summary>
/// <remarks>
/// Set-up runs once, as the form's own set-up (at creation with <c>IsAutoInit</c>, otherwise at the first
/// <see cref="UIForm.SetActive"/>(true)): the grid becomes the scroll view's content and every scroll movement
/// refreshes the visible window from then on. The scroll view scrolls horizontally when its
/// <see cref="ScrollView.Horizontal"/> is set, vertically otherwise. Main thread only.
/// </remarks>
public sealed partial class ScrollListView : ListForm
{
    // Shared by every list: the enable reaction has nothing to do.
    private static readonly DestroyEventHandler IgnoreEnable = static _ => { };

    private ScrollView? _ScrollView;
    private RectNode? scrollRect;
    private GridLayoutGroup? _GridBox;
    private RectNode? gridRect;
    private ListForm? _OriginForm;
    private float crossSize;
    private List<ListForm> forms = new(16);
    private Stack<ListForm> pool = new(8);
    private object? initArgument;
    private TaskSlot fillRoutine;
    private int cachedFirstIndex;
    private Action<Vector2>? scrollListener;

    /// <summary>True: removed cells are destroyed and new cells always made. False: removed cells are hidden and pooled, and new cells come from the pool first.</summary>
    public bool IsManageMode { get; init; } = true;

    /// <summary>The visible-window numbers count cells rather than lines (multiplied by the grid's constraint count).</summary>
    public bool IsAcitveContraintCount { get; init; }

    /// <summary>A place for the scene to keep things; no operation uses it.</summary>
    public RectNode? GridPool;

    /// <summary><c>Work</c> does nothing while this is false; owners set it when they prepare the list.</summary>
    public bool IsSyncFomCreate = true;

    /// <summary>Kept for the owners, which set it to 0 or 1; no operation reads it.</summary>
    public int SyncCount;

    public ScrollView? ScrollView
    {
        get => _ScrollView;
        init => _ScrollView = value;
    }

    /// <summary>The layout of the content (cell size, spacing, constraint and count).</summary>
    public GridLayoutGroup? GridBox
    {
        get => _GridBox;
        init => _GridBox = value;
    }

    /// <summary>
    /// The template cell. Setting a different one destroys every cell and the pool, so the next fill builds cells of
    /// the new template; setting the one it holds keeps them.
    /// </summary>
    public ListForm? OriginForm
    {
        get => _OriginForm;
        set
        {
            if (ReferenceEquals(value, _OriginForm)) return;
            _OriginForm = value;
            UpdateCrossSize();
            Clear();
        }
    }

    /// <summary>The cells of the current items in item order, live; pooled cells are not in it.</summary>
    public IReadOnlyList<ListForm> GetFormList => forms;

    /// <summary>Stores the argument handed to the <c>Init</c> of every cell made from now on.</summary>
    public override void Init(object? setting) => initArgument = setting;

    /// <inheritdoc cref="Init(object?)"/>
    public override void Init<Type>(Type item) => initArgument = item;

    /// <summary>Destroys every cell and the pool (<see cref="Clean"/>).</summary>
    public override void Clear() => Clean();

    protected override void OnInitForm()
    {
        if (_ScrollView is null || _GridBox is null) return;
        _ScrollView.SceneObject.SetActive(true);
        _ScrollView.Content = GridRect;
        scrollListener ??= OnScrollChanged;
        _ScrollView.OnValueChanged.AddListener(scrollListener);
        _GridBox.SceneObject.SetActive(true);
        UpdateCrossSize();
        OnEnableEvent = IgnoreEnable;
        OnDisableEvent = StopFillRoutine;
    }

    // No fill is spread over frames yet; the slot stays so a disabled list never leaves one running.
    private void StopFillRoutine(object sender) => TickScheduler.StopTask(ref fillRoutine);

    /// <summary>A copy works its own copied scroll view, grid, template and cells; cells outside the copy are not its own.</summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        _ScrollView = map.Map(_ScrollView);
        _GridBox = map.Map(_GridBox);
        _OriginForm = map.Map(_OriginForm);
        GridPool = map.Map(GridPool);
        scrollRect = null;
        gridRect = null;
        scrollListener = null;
        fillRoutine = default;
        var originalForms = forms;
        forms = new List<ListForm>(originalForms.Count);
        for (int i = 0; i < originalForms.Count; i++)
        {
            var copy = map.Map(originalForms[i]);
            if (!ReferenceEquals(copy, originalForms[i])) forms.Add(copy!);
        }
        var pooled = pool.ToArray();
        pool = new Stack<ListForm>(pooled.Length);
        for (int i = pooled.Length - 1; i >= 0; i--)
        {
            var copy = map.Map(pooled[i]);
            if (!ReferenceEquals(copy, pooled[i])) pool.Push(copy!);
        }
    }

    private RectNode? ScrollRect => scrollRect ??= _ScrollView?.Node as RectNode;

    private RectNode? GridRect => gridRect ??= _GridBox?.Node as RectNode;

    /// <summary>What the scroll view shows through: its viewport, or its own rectangle without one.</summary>
    private RectNode? ViewportRect => _ScrollView?.Viewport ?? ScrollRect;

    private bool IsHorizontal => _ScrollView is { Horizontal: true };
}
