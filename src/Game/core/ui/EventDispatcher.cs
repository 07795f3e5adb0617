using System.Runtime.CompilerServices;
using CrystalNebula.Core.Util;

namespace CrystalNebula.Core.UI;

/// <summary>
/// The keyed handlers behind a form's channels: a report table (the form tells its owner), an update table (the
/// owner pushes values into the form) and a status table (functions that give a current value of the form). Keys
/// are enumeration values taken by number, so two enumerations whose members share a number meet in one entry.
/// One handler per key and table; a bind replaces it. Firing calls the stored handler at once when its shape and
/// types fit the call, and otherwise does nothing; nothing is reported. Handler errors pass to the caller. Main
/// thread only.
/// </summary>
public abstract class EventDispatcher : IDisposable
{
    private Dictionary<int, object>? ReportTable = new();
    private Dictionary<int, object>? UpdateTable = new();
    private Dictionary<int, object>? StatusTable = new();

    public void BindReport<K>(K key, Action? handler) where K : struct, Enum => Store(ReportTable, key, handler);

    public void BindReport<K>(K key, Action<K>? handler) where K : struct, Enum => Store(ReportTable, key, handler);

    public void BindReportValue<K, T>(K key, Action<T>? handler) where K : struct, Enum => Store(ReportTable, key, handler);

    public void BindReportValue<K, T>(K key, Action<K, T>? handler) where K : struct, Enum => Store(ReportTable, key, handler);

    public void BindUpdate<K>(K key, Action? handler) where K : struct, Enum => Store(UpdateTable, key, handler);

    public void BindUpdate<K>(K key, Action<K>? handler) where K : struct, Enum => Store(UpdateTable, key, handler);

    public void BindUpdateValue<K, T>(K key, Action<T>? handler) where K : struct, Enum => Store(UpdateTable, key, handler);

    public void BindUpdateValue<K, T>(K key, Action<K, T>? handler) where K : struct, Enum => Store(UpdateTable, key, handler);

    public void BindStatus<K, T>(K key, Func<T>? provider) where K : struct, Enum => Store(StatusTable, key, provider);

    public void BindStatus<K, T>(K key, Func<K, T>? provider) where K : struct, Enum => Store(StatusTable, key, provider);

    public void Report<K>(K key) where K : struct, Enum => Fire(ReportTable, key);

    public void ReportValue<K, T>(K key, T value) where K : struct, Enum => Fire(ReportTable, key, value);

    public void UIUpdate<K>(K key) where K : struct, Enum => Fire(UpdateTable, key);

    public void UpdateValue<K, T>(K key, T value) where K : struct, Enum => Fire(UpdateTable, key, value);

    /// <summary>
    /// The value the status provider of the key gives; false (and the default) when none is bound or it answers
    /// another type. A provider's error passes to the caller.
    /// </summary>
    public bool TryGetStatus<K, T>(K key, out T? value) where K : struct, Enum
    {
        switch (CollectionUtil.GetValue(StatusTable, KeyOf(key)))
        {
            case Func<T> provider:
                value = provider();
                return true;
            case Func<K, T> byKey:
                value = byKey(key);
                return true;
            default:
                value = default;
                return false;
        }
    }

    /// <summary>Empties and drops the tables: afterwards binds store nothing and fires find nothing.</summary>
    public void Dispose()
    {
        ReportTable?.Clear();
        UpdateTable?.Clear();
        StatusTable?.Clear();
        ReportTable = null;
        UpdateTable = null;
        StatusTable = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>The table number of an enumeration value: its hash code, which for 32-bit enumerations is the value.</summary>
    internal static int KeyOf<K>(K key) where K : struct, Enum =>
        Unsafe.SizeOf<K>() == sizeof(int) ? Unsafe.As<K, int>(ref key) : key.GetHashCode();

    private static void Store<K>(Dictionary<int, object>? table, K key, object? handler) where K : struct, Enum
    {
        if (handler is null) return;
        CollectionUtil.SetValue(table, KeyOf(key), handler);
    }

    private static void Fire<K>(Dictionary<int, object>? table, K key) where K : struct, Enum
    {
        var handler = CollectionUtil.GetValue(table, KeyOf(key));
        if (handler is Action plain) plain();
        else if (handler is Action<K> byKey) byKey(key);
    }

    private static void Fire<K, T>(Dictionary<int, object>? table, K key, T value) where K : struct, Enum
    {
        var handler = CollectionUtil.GetValue(table, KeyOf(key));
        if (handler is Action<T> byValue) byValue(value);
        else if (handler is Action<K, T> byKeyAndValue) byKeyAndValue(key, value);
    }
}
