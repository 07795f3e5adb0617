namespace CrystalNebula.Text;

// The label registry. Entries are keyed by the label's own part id, so keys never collide by chance; a label
// leaves the registry when it is destroyed, and every walk skips a destroyed label that is still listed.
public sealed partial class LocalTextManager
{
    private readonly Dictionary<int, ILocalTextLabel> globalLabels = new();
    private readonly Dictionary<int, ILocalTextLabel> labels = new();
    // Reused by every redraw of all labels: a redraw may create labels (a finished callback that shows a panel),
    // which must not change a map while it is walked.
    private readonly List<ILocalTextLabel> walk = new();
    private bool walking;

    /// <summary>Registered labels whose <see cref="ILocalTextLabel.IsGlobal"/> is set.</summary>
    public IReadOnlyDictionary<int, ILocalTextLabel> GlobalLabels => globalLabels;

    /// <summary>Registered labels whose <see cref="ILocalTextLabel.IsGlobal"/> is clear.</summary>
    public IReadOnlyDictionary<int, ILocalTextLabel> Labels => labels;

    /// <summary>
    /// Registers the label under the key, in the global or the ordinary map as its <see cref="ILocalTextLabel.IsGlobal"/>
    /// says. False, changing nothing, for a missing or destroyed label or a key that map already holds.
    /// </summary>
    public bool Add_Label(int key, ILocalTextLabel? label)
    {
        if (label is not { IsDestroyed: false }) return false;
        return (label.IsGlobal ? globalLabels : labels).TryAdd(key, label);
    }

    /// <summary>Removes the entry of the key from the global map when <paramref name="global"/> is set, else from the ordinary one.</summary>
    public void Remove_Label(int key, bool global) => (global ? globalLabels : labels).Remove(key);

    /// <summary>Forgets every ordinary label; the global ones stay.</summary>
    public void Remove_All() => labels.Clear();

    /// <summary>Forgets every global label; the ordinary ones stay.</summary>
    public void RemoveGlobal_All() => globalLabels.Clear();

    /// <summary>
    /// Asks every registered, still existing label to redraw, the global ones first: a label active in the scene
    /// redraws at once, any other on its next enabling.
    /// </summary>
    public void Set_UpdateLabel()
    {
        // A label's finished callback may change the country again: that inner walk takes its own list.
        var list = walking ? new List<ILocalTextLabel>() : walk;
        bool outer = !walking;
        walking = true;
        try
        {
            foreach (var label in globalLabels.Values) list.Add(label);
            foreach (var label in labels.Values) list.Add(label);
            for (int i = 0; i < list.Count; i++)
            {
                if (!list[i].IsDestroyed) list[i].Set_Update();
            }
        }
        finally
        {
            list.Clear();
            if (outer) walking = false;
        }
    }
}
