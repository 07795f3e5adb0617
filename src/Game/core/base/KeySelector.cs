namespace CrystalNebula.Core.Base;

/// <summary>Gives an item's key through <paramref name="key"/>; answers false when the item has none.</summary>
public delegate bool KeySelector<TKey, TValue>(TValue item, out TKey key);
