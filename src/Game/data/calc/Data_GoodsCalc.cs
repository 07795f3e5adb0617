/*
 * Passes each flag straight through to the store record fetched from the root, so no flag is
 * copied here. The flag setters end in WriteFlag, which stores a real change and then reports
 * either Glo_CryCol_PerUp or Glo_CryCol_TimeDown to the root's OnChangedAbility. The gas bonus
 * works differently: it is cached in CollectGasAddPer, and Set_UpdateCollectGas has to run before
 * a new value shows.
 */
namespace Space_Data;

/// <summary>
/// Gas mileage bonus and the store-buff flags that change production. The flags live in the
/// player's store record; a change propagates like an ability change so the same rates refresh.
/// </summary>
public class Data_GoodsCalc : ICalcParent
{
    public Func<float>? OnUpdateCollectGas;

    /// <summary>Extra gas mileage as a fraction.</summary>
    public float CollectGasAddPer;

    /// <summary>
    /// Looked up again on each access. Without a parent, a function or a record it is null; the
    /// flags then read false and writes are dropped.
    /// </summary>
    public User_Store? UserStoreInfo => Parent?.Get_UserStoreInfo?.Invoke();

    public void Set_UpdateCollectGas()
    {
        // With no function installed the last bonus is kept, not zeroed.
        if (OnUpdateCollectGas is { } f) CollectGasAddPer = f();
    }

    public bool IsGiftPR
    {
        get => UserStoreInfo?.IsGiftPR ?? false;
        set => WriteFlag(value, static s => s.IsGiftPR, static (s, v) => s.IsGiftPR = v, E_AbilityType.Glo_CryCol_PerUp);
    }

    public bool IsStore_20001
    {
        get => UserStoreInfo?.IsStore_20001 ?? false;
        set => WriteFlag(value, static s => s.IsStore_20001, static (s, v) => s.IsStore_20001 = v, E_AbilityType.Glo_CryCol_PerUp);
    }

    public bool IsStore_50001
    {
        get => UserStoreInfo?.IsStore_50001 ?? false;
        set => WriteFlag(value, static s => s.IsStore_50001, static (s, v) => s.IsStore_50001 = v, E_AbilityType.Glo_CryCol_PerUp);
    }

    public bool IsStore_50002
    {
        get => UserStoreInfo?.IsStore_50002 ?? false;
        set => WriteFlag(value, static s => s.IsStore_50002, static (s, v) => s.IsStore_50002 = v, E_AbilityType.Glo_CryCol_PerUp);
    }

    public bool IsStore_50003
    {
        get => UserStoreInfo?.IsStore_50003 ?? false;
        set => WriteFlag(value, static s => s.IsStore_50003, static (s, v) => s.IsStore_50003 = v, E_AbilityType.Glo_CryCol_PerUp);
    }

    public bool IsStore_70001
    {
        get => UserStoreInfo?.IsStore_70001 ?? false;
        set => WriteFlag(value, static s => s.IsStore_70001, static (s, v) => s.IsStore_70001 = v, E_AbilityType.Glo_CryCol_TimeDown);
    }

    public bool IsStore_70002
    {
        get => UserStoreInfo?.IsStore_70002 ?? false;
        set => WriteFlag(value, static s => s.IsStore_70002, static (s, v) => s.IsStore_70002 = v, E_AbilityType.Glo_CryCol_TimeDown);
    }

    public bool IsStore_70003
    {
        get => UserStoreInfo?.IsStore_70003 ?? false;
        set => WriteFlag(value, static s => s.IsStore_70003, static (s, v) => s.IsStore_70003 = v, E_AbilityType.Glo_CryCol_TimeDown);
    }

    /// <summary>Seconds used of item 20001; stored only, nothing propagates.</summary>
    public float Approval20001_ETSec
    {
        set
        {
            if (UserStoreInfo is { } store) store.Approval20001_ETSec = value;
        }
    }

    /// <summary>Turns off the prestige-run buffs; item 20001 survives.</summary>
    public override void Set_Reset()
    {
        // Each flag that was on propagates by itself: with 50001 and 70001 on, a reset reports
        // Glo_CryCol_PerUp once and Glo_CryCol_TimeDown once; with all of them off it reports
        // nothing.
        IsGiftPR = false;
        IsStore_50001 = false;
        IsStore_50002 = false;
        IsStore_50003 = false;
        IsStore_70001 = false;
        IsStore_70002 = false;
        IsStore_70003 = false;
    }

    public override void Set_Clear()
    {
        // Set_Reset leaves this flag alone, so a clear has to drop it separately.
        IsStore_20001 = false;
        Set_Reset();
    }

    private void WriteFlag(bool value, Func<User_Store, bool> read, Action<User_Store, bool> write, E_AbilityType ability)
    {
        User_Store? store = UserStoreInfo;
        // Assigning the value already held stops here, so repeated writes cause no refresh.
        if (store is null || read(store) == value) return;
        // The record must change before the report, or rates recomputed from it would still see
        // the old flag.
        write(store, value);
        Parent?.OnChangedAbility(ability);
    }
}
