using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Screens.Contracts;

/// <summary>The store window (<c>PopStore</c>) as the menu bar's store buttons open and close it.</summary>
public interface IStorePage
{
    bool IsActive { get; }

    /// <summary>The menu shown last.</summary>
    int LastNumber { get; }

    Node Node { get; }

    void SetActive(bool flag);

    /// <summary>Sends a value to the window; the store follows <see cref="StoreValueKey"/>.</summary>
    void UpdateValue<K, T>(K key, T value) where K : struct, Enum;
}
