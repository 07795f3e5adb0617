using CrystalNebula.State;
using DataKit;

namespace CrystalNebula.App;

// The demo's characters: Aria (manager 1) has bought her gala outfit, wears it and is the lobby character, two
// global managers are employed, and three ship girls of the first two classes are owned at different levels.
public static partial class DemoPlayer
{
    public const int LobbyManager = 1;

    static partial void ApplyCharacters(GameDataManager manager)
    {
        if (manager.Get_Manager(LobbyManager) is { Unlock: true } aria)
        {
            aria.DicCostume[2] = true;
            aria.Key_SelectCostume = 2;
            aria.TotalDisplayTime = 41_000f;
            aria.IsFirst = false;
        }
        if (manager.Get_Manager(2) is { Unlock: true } second) second.TotalDisplayTime = 9_000f;
        (int Key, int Level)[] globals = [(10000, 4), (10002, 1)];
        foreach (var (key, level) in globals)
        {
            if (manager.Get_GlobalManager(key) is not { } global) continue;
            global.Unlock = true;
            global.ManagerLevel = level;
            manager.Set_GlobalManagerAbility(global);
        }
        (int Key, short Level)[] girls = [(1001, 7), (1002, 1), (1003, 12)];
        foreach (var (key, level) in girls)
        {
            if (manager.Get_UserShipGirl(key) is not { } girl) girl = manager.Create_ShipGirl(key)!;
            if (girl is not null) girl.Lv = new MaskShort(level);
        }
        if (manager.UserInfo.LocalOptions is { } options) options.SelectManagerKey = LobbyManager;
    }
}
