using CrystalNebula.Net;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// The saves and goods steps the feature rules call. Each save goes through one step that a test may replace
// with a recording one; in the game they are the local files and the server save of the player code.
public partial class GameDataManager
{
    internal Func<bool>? SaveLocal02Override { get; set; }
    internal Func<bool>? SaveLocal01Override { get; set; }
    internal Action<Action<NetResultCode, int>?>? SaveGameDataOverride { get; set; }

    /// <summary>Marks the data as saved locally, then writes the second and the first local file.</summary>
    private bool Save_LocalBoth()
    {
        if (SaveLocal02Override is null && SaveLocal01Override is null) return Save_UserData();
        IsSaved = true;
        bool second = Save_Local02();
        bool first = SaveLocal01Override?.Invoke() ?? Save_UserData01_ToLocal();
        return second && first;
    }

    private bool Save_Local02() => SaveLocal02Override?.Invoke() ?? Save_UserDatas02_ToLocal(null) == 1;

    /// <summary>The save of a change that must not be lost; the completion gets −10 when the local files failed.</summary>
    private void Save_GameData(Action<NetResultCode, int>? done = null)
    {
        if (SaveGameDataOverride is { } step) step(done);
        else Req_SaveGameData(done);
    }

    /// <summary>Display text of a large amount; plain digits until the text layer's unit-number form exists.</summary>
    private static string UnitNumberText(XInt value) => value.ToString();

    /// <summary>Adds cubes, saturating at the largest 32-bit value.</summary>
    private void AddCube(int amount)
    {
        if (_UserInfo.UserGoods is { } goods) goods.Cube = SaturatedAdd(goods.Cube, amount);
    }

    /// <summary>Adds points, saturating at the largest 32-bit value.</summary>
    private void AddPoint(int amount)
    {
        if (_UserInfo.UserGoods is { } goods) goods.Point = SaturatedAdd(goods.Point, amount);
    }

    private static int SaturatedAdd(int a, int b) => Saturate((long)a + b);

    /// <summary>Takes a price in one goods kind when the player holds it; nothing changes otherwise.</summary>
    private bool TryTakeGoods(E_CostType type, int intPrice, XInt xintPrice)
    {
        if (_UserInfo.UserGoods is not { } goods) return false;
        switch (type)
        {
            case E_CostType.Cube:
                if (intPrice < 0 || goods.Cube < intPrice) return false;
                goods.Cube = goods.Cube - intPrice;
                return true;
            case E_CostType.Point:
                if (intPrice < 0 || goods.Point < intPrice) return false;
                goods.Point = goods.Point - intPrice;
                return true;
            case E_CostType.Crystal:
                if (goods.Crystal < xintPrice) return false;
                goods.Crystal -= xintPrice;
                return true;
            case E_CostType.Gas:
                if (goods.Gas < xintPrice) return false;
                goods.Gas -= xintPrice;
                return true;
            default:
                return true;
        }
    }
}
