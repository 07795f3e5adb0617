/*
 * Applies bought battle-ship items, planet boosts and manager costumes to the player's records.
 * Ship items and boosts pass their effect to PayThen or PayCubes as a callback, which changes the
 * record, starts a timer where one is needed, saves and reports done(true). Costumes take another
 * path: Buy_Costume goes through Req_CostumeBuy to Set_CostumeBuy, which checks the price, unlocks
 * and deducts by itself, and whose number is turned back into the bool for done.
 */
using CrystalNebula.Net;
using CrystalNebula.Text;
using Space_Data;

namespace CrystalNebula.State;

// Store purchases beyond the general items: battle-ship work items, planet boosts and costumes.
public partial class GameDataManager
{
    /// <summary>The largest magazine a 16-bit counter holds.</summary>
    private const int AmmoRoom = 32768;

    /// <summary>The ship gauge when full.</summary>
    private const short FullShipGauge = 1000;

    /// <summary>
    /// Key_Target 11 to 15 picks the effect; another target is refused before PayThen is reached.
    /// The user store record must exist, as targets 11 and 12 write to it without a null check.
    /// </summary>
    private void Buy_SpaceWork(Data_Store item, Action<bool> done)
    {
        Data_BattleCalc? battle = BattleCalc;
        User_Store store = _UserInfo.UserStore!;
        switch ((int)item.Key_Target)
        {
            case 11:
                PayThen(item, done, () =>
                {
                    store.Stack_1100001 = BuiltInStringTable.Add_Clamped(store.Stack_1100001, 1);
                    // The battle record takes the new total here, while the ammunition case below
                    // passes only the increment of 1.
                    battle?.Store_AddForce(store.Stack_1100001);
                    OnSpaceWorkUpdate?.Invoke(F_UpdateInfo.Force);
                    Save_LocalBoth();
                    done(true);
                });
                return;
            case 12:
                PayThen(item, done, () =>
                {
                    store.Stack_1100002 = BuiltInStringTable.Add_Clamped(store.Stack_1100002, 1);
                    battle?.Set_AmmoUpdate();
                    battle?.AddAmmo(1);
                    OnSpaceWorkUpdate?.Invoke(F_UpdateInfo.Ammo);
                    Save_LocalBoth();
                    done(true);
                });
                return;
            case 13:
                PayThen(item, done, () =>
                {
                    // The flag goes through the battle record when there is one, else straight to
                    // the store record. Set_StartItems reads the store's flag after a load to
                    // restart this timer.
                    if (battle is not null) battle.IsStore_1100003 = true;
                    else store.IsStore_1100003 = true;
                    Boosts.Restart_DamageDoubleTimer(item);
                    OnSpaceWorkUpdate?.Invoke(F_UpdateInfo.Force);
                    Save_GameData();
                    done(true);
                });
                return;
            case 14:
                // Checked ahead of payment, so a refusal costs nothing. The sum must stay below
                // 32768: 30000 + 2767 passes, 30000 + 2768 is refused.
                if (battle is null || battle.Ammo + battle.MaxAmmo >= AmmoRoom)
                {
                    done(false);
                    return;
                }
                PayThen(item, done, () =>
                {
                    battle.Store_AmmoFullCharge();
                    OnSpaceWorkUpdate?.Invoke(F_UpdateInfo.Ammo);
                    Save_LocalBoth();
                    done(true);
                });
                return;
            case 15:
                // A gauge of 999 may still be filled to 1000; a full gauge or a missing work
                // record is refused before payment.
                if (SpaceWork is not { } work || work.NowBSPoint >= FullShipGauge)
                {
                    done(false);
                    return;
                }
                PayThen(item, done, () =>
                {
                    work.NowBSPoint = FullShipGauge;
                    UpdateShipGauge?.Invoke();
                    Save_LocalBoth();
                    done(true);
                });
                return;
            default:
                done(false);
                return;
        }
    }

    /// <summary>Buys a boost of a bought planet for its cubes and starts its timer; nothing without a completion.</summary>
    public void Buy_Boost(Data_Planet? planet, Action<bool>? done)
    {
        if (done is null) return;
        if (!Get_BoostCostCheck(planet))
        {
            done(false);
            return;
        }
        // The check above has to refuse a null planet, because it is dereferenced from here on.
        PayCubes(planet!.BoostCube, done, () =>
        {
            planet.IsStore_PlanetBoost = true;
            // The slot is keyed by the planet's IDX, so each planet has its own boost timer.
            RestartTask(SortStoreTask, planet.IDX, Run_PlanetBoostTimer(planet));
            Save_GameData();
            done(true);
        });
    }

    /// <summary>Kept for the screens that call it; a boost is only bought.</summary>
    public void Add_Boost(Data_Planet? planet, int value) { }

    /// <summary>Buys costume number <paramref name="costume"/> (2 and up) of an employed manager.</summary>
    public void Buy_Costume(Data_ManagerInfo? info, byte costume, Action<bool>? done)
    {
        if (done is null) return;
        if (costume <= 1 || info is not { Unlock: true } || Get_Store_Costume(info.IDX, costume) is not { } item)
        {
            done(false);
            return;
        }
        // The code is S_OK even for a failed purchase, so the number decides: 0 is a refusal, 1
        // the success of Set_CostumeBuy.
        Req_CostumeBuy(item.IDX, (code, number) => done(code == NetResultCode.S_OK && number is 1 or 898001));
    }

    /// <summary>
    /// Runs at once, without a server call. With a null completion the argument is not evaluated
    /// either, so nothing is bought.
    /// </summary>
    public void Req_CostumeBuy(int idx, Action<NetResultCode, int>? completion) =>
        completion?.Invoke(NetResultCode.S_OK, Set_CostumeBuy(idx));

    /// <summary>Pays and unlocks a costume; 0 without change when the item is missing or its price is not covered.</summary>
    internal int Set_CostumeBuy(int idx)
    {
        if (Get_Store(idx) is not { } item) return 0;
        User_Goods goods = Goods;
        int price = item.CostBase_Int;
        switch (item.CostType)
        {
            case E_CostType.Cube:
                // An exact amount is enough: 50 cubes buy a price of 50 and leave 0, while 49
                // return 0 before the unlock.
                if (goods.Cube < price) return 0;
                Set_CostumeUnlock(idx);
                goods.Cube = goods.Cube - price;
                break;
            case E_CostType.Point:
                if (goods.Point < price) return 0;
                Set_CostumeUnlock(idx);
                goods.Point = goods.Point - price;
                break;
            // Other cost types unlock without taking cubes or points here.
            default:
                Set_CostumeUnlock(idx);
                break;
        }
        Save_GameData();
        return 1;
    }

    /// <summary>Marks a costume item as bought and gives the costume to its manager.</summary>
    internal void Set_CostumeUnlock(int idx)
    {
        if (idx < 1 || Get_Store(idx) is not { ItemType: E_ItemType.Costume } item) return;
        // TryAdd leaves an existing mark alone, so unlocking the same item twice does not throw.
        SortUserMarks.TryAdd(idx, idx);
        int target = item.Key_Target;
        // Targets up to 9999 are looked up as managers, from 10000 as global managers. If none is
        // found, the mark above still stays.
        Data_ManagerInfo? owner = target < 10000 ? Get_Manager(target) : Get_GlobalManager(target);
        // For a costume item, ItemCount holds the costume number rather than a quantity.
        if (owner is not null) owner.DicCostume[(byte)(int)item.ItemCount] = true;
    }
}
