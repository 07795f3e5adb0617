using DataKit;

namespace Space_Data;

/// <summary>
/// A calculator that caches, per ability, the total over one source (satellites, skills, managers
/// or ship girls). Totals are computed by the owner's <see cref="OnUpdateAbility"/> when a source
/// changes, never on read.
/// </summary>
public class IContainerCalcParent : ICalcParent
{
    // Declared values in ascending order, taken once: the full refresh walks them without allocating.
    private static readonly E_AbilityType[] AllAbilities = SortedAbilities();

    public readonly Dictionary<E_AbilityType, float> DicAbilityCalced = new();

    public Func<E_AbilityType, MaskFloat>? OnUpdateAbility;

    /// <summary>The cached total, 0 for an ability never computed; never asks the owner.</summary>
    public MaskFloat Get_AbilityValue(E_AbilityType type) =>
        DicAbilityCalced.TryGetValue(type, out float value) ? value : 0f;

    public void Set_UpdateAbility(E_AbilityType type, bool isUpdate)
    {
        if (type == E_AbilityType.None) return;
        Func<E_AbilityType, MaskFloat>? update = OnUpdateAbility;
        if (update is null) return;
        DicAbilityCalced[type] = update(type);
        if (isUpdate) Parent?.OnChangedAbility(type);
    }

    public void Set_UpdateAbilityAll(bool isUpdate)
    {
        DicAbilityCalced.Clear();
        E_AbilityType[] all = AllAbilities;
        for (int i = 0; i < all.Length; i++)
            Set_UpdateAbility(all[i], isUpdate);
    }

    private static E_AbilityType[] SortedAbilities()
    {
        E_AbilityType[] values = Enum.GetValues<E_AbilityType>();
        Array.Sort(values);
        return values;
    }
}
