using DataKit;

namespace CrystalNebula.App;

// The store as a player some hours in finds it: the crystal rush running (so its row is sold out), two cannon
// upgrades and an ammo belt bought (so their prices have risen), gas collected for the gas menu, a reset point in
// hand, and the normal single summon at its free draw.
public static partial class DemoPlayer
{
    static partial void ApplyStoreAndReset(State.GameDataManager manager)
    {
        if (manager.UserInfo.UserStore is { } store)
        {
            store.IsStore_20001 = true;
            store.Approval20001_ETSec = 2400f;
            store.Stack_1100001 = 2;
            store.Stack_1100002 = 1;
        }
        manager.Wallet.Set_PreparedGasCollect(XInt.Parse("12480000"));
        if (manager.SpaceWork is { } work) work.ResetPoint = 1;
        manager.Gacha_Normal_Single_Count = manager.Gacha_FreeCount;
        manager.Gacha_Special_Single_Count = 3;
    }
}
