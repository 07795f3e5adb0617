/*
 * Forwards each keyed call to the form's own Dispatcher, so no channel state is kept here. The
 * constructor makes that dispatcher and OnCloned puts a new one in its place, so bindings made on
 * a template do not reach its copies and must be made again on each. The calls that IUIForm
 * declares are virtual; the others are not.
 */
namespace CrystalNebula.Core.UI;

// The keyed channels, handed to the form's dispatcher. Report: form to owner. Update: owner to form.
public abstract partial class UIForm
{
    public virtual void BindReport<K>(K key, Action? handler) where K : struct, Enum => Dispatcher.BindReport(key, handler);

    public virtual void BindReport<K>(K key, Action<K>? handler) where K : struct, Enum => Dispatcher.BindReport(key, handler);

    public virtual void BindReportValue<K, T>(K key, Action<T>? handler) where K : struct, Enum =>
        Dispatcher.BindReportValue(key, handler);

    public virtual void BindReportValue<K, T>(K key, Action<K, T>? handler) where K : struct, Enum =>
        Dispatcher.BindReportValue(key, handler);

    /// <summary>
    /// Handlers bound in OnInitForm exist only after set-up, so an update pushed before the first
    /// SetActive(true) comes too early for them unless IsAutoInit is set.
    /// </summary>
    public virtual void UIUpdate<K>(K key) where K : struct, Enum => Dispatcher.UIUpdate(key);

    public virtual void UpdateValue<K, T>(K key, T value) where K : struct, Enum => Dispatcher.UpdateValue(key, value);

    public void Report<K>(K key) where K : struct, Enum => Dispatcher.Report(key);

    public void ReportValue<K, T>(K key, T value) where K : struct, Enum => Dispatcher.ReportValue(key, value);

    public void BindUpdate<K>(K key, Action? handler) where K : struct, Enum => Dispatcher.BindUpdate(key, handler);

    public void BindUpdate<K>(K key, Action<K>? handler) where K : struct, Enum => Dispatcher.BindUpdate(key, handler);

    public void BindUpdateValue<K, T>(K key, Action<T>? handler) where K : struct, Enum => Dispatcher.BindUpdateValue(key, handler);

    public void BindUpdateValue<K, T>(K key, Action<K, T>? handler) where K : struct, Enum => Dispatcher.BindUpdateValue(key, handler);

    /// <summary>
    /// The value is pulled by TryGetStatus. T comes from the provider's return type, so a
    /// Func&lt;int&gt; serves a caller asking for int.
    /// </summary>
    public void BindStatus<K, T>(K key, Func<T>? provider) where K : struct, Enum => Dispatcher.BindStatus(key, provider);

    public void BindStatus<K, T>(K key, Func<K, T>? provider) where K : struct, Enum => Dispatcher.BindStatus(key, provider);

    /// <summary>What the status provider of the key gives; false when none of that type is bound.</summary>
    public bool TryGetStatus<K, T>(K key, out T? value) where K : struct, Enum => Dispatcher.TryGetStatus(key, out value);
}
