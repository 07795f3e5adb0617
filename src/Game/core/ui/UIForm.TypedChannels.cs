/*
 * Offers the report and update bindings again for six value types, each as a pair of handler
 * shapes: the value alone, or the key and the value. K is inferred from the key and the handler's
 * type picks the overload, which passes straight to the form's Dispatcher. IUIForm does not
 * declare these overloads, so an owner holding only the interface uses the two-type calls.
 */
using System.Numerics;

namespace CrystalNebula.Core.UI;

// The value channels with the value type fixed, so a typed lambda needs no type arguments.
public abstract partial class UIForm
{
    /// <summary>
    /// Not virtual, and it does not go through the virtual two-type BindReportValue, so an override
    /// of that one does not see bindings made here. Where both fit, the compiler prefers this
    /// overload because its handler type is more specific.
    /// </summary>
    public void BindReportValue<K>(K key, Action<bool>? handler) where K : struct, Enum => Dispatcher.BindReportValue(key, handler);

    public void BindReportValue<K>(K key, Action<K, bool>? handler) where K : struct, Enum => Dispatcher.BindReportValue(key, handler);

    public void BindReportValue<K>(K key, Action<int>? handler) where K : struct, Enum => Dispatcher.BindReportValue(key, handler);

    public void BindReportValue<K>(K key, Action<K, int>? handler) where K : struct, Enum => Dispatcher.BindReportValue(key, handler);

    public void BindReportValue<K>(K key, Action<string>? handler) where K : struct, Enum => Dispatcher.BindReportValue(key, handler);

    public void BindReportValue<K>(K key, Action<K, string>? handler) where K : struct, Enum => Dispatcher.BindReportValue(key, handler);

    public void BindReportValue<K>(K key, Action<TimeSpan>? handler) where K : struct, Enum => Dispatcher.BindReportValue(key, handler);

    public void BindReportValue<K>(K key, Action<K, TimeSpan>? handler) where K : struct, Enum => Dispatcher.BindReportValue(key, handler);

    public void BindReportValue<K>(K key, Action<DateTime>? handler) where K : struct, Enum => Dispatcher.BindReportValue(key, handler);

    public void BindReportValue<K>(K key, Action<K, DateTime>? handler) where K : struct, Enum => Dispatcher.BindReportValue(key, handler);

    public void BindReportValue<K>(K key, Action<Vector3>? handler) where K : struct, Enum => Dispatcher.BindReportValue(key, handler);

    public void BindReportValue<K>(K key, Action<K, Vector3>? handler) where K : struct, Enum => Dispatcher.BindReportValue(key, handler);

    /// <summary>
    /// Normally called from OnInitForm. If OnInitForm throws partway, the next set-up attempt runs
    /// it from the start, so bindings made before the error are made again.
    /// </summary>
    public void BindUpdateValue<K>(K key, Action<bool>? handler) where K : struct, Enum => Dispatcher.BindUpdateValue(key, handler);

    public void BindUpdateValue<K>(K key, Action<K, bool>? handler) where K : struct, Enum => Dispatcher.BindUpdateValue(key, handler);

    /// <summary>
    /// The sender's type comes from the value it passes: UpdateValue(key, 3) sends an int,
    /// UpdateValue(key, 3L) a long. The compiler does not compare that with the handler bound here.
    /// </summary>
    public void BindUpdateValue<K>(K key, Action<int>? handler) where K : struct, Enum => Dispatcher.BindUpdateValue(key, handler);

    public void BindUpdateValue<K>(K key, Action<K, int>? handler) where K : struct, Enum => Dispatcher.BindUpdateValue(key, handler);

    public void BindUpdateValue<K>(K key, Action<string>? handler) where K : struct, Enum => Dispatcher.BindUpdateValue(key, handler);

    public void BindUpdateValue<K>(K key, Action<K, string>? handler) where K : struct, Enum => Dispatcher.BindUpdateValue(key, handler);

    public void BindUpdateValue<K>(K key, Action<TimeSpan>? handler) where K : struct, Enum => Dispatcher.BindUpdateValue(key, handler);

    public void BindUpdateValue<K>(K key, Action<K, TimeSpan>? handler) where K : struct, Enum => Dispatcher.BindUpdateValue(key, handler);

    public void BindUpdateValue<K>(K key, Action<DateTime>? handler) where K : struct, Enum => Dispatcher.BindUpdateValue(key, handler);

    public void BindUpdateValue<K>(K key, Action<K, DateTime>? handler) where K : struct, Enum => Dispatcher.BindUpdateValue(key, handler);

    /// <summary>
    /// A type without an overload, such as float, goes through the two-type BindUpdateValue.
    /// </summary>
    public void BindUpdateValue<K>(K key, Action<Vector3>? handler) where K : struct, Enum => Dispatcher.BindUpdateValue(key, handler);

    public void BindUpdateValue<K>(K key, Action<K, Vector3>? handler) where K : struct, Enum => Dispatcher.BindUpdateValue(key, handler);
}
