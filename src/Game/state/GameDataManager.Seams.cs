using CrystalNebula.Net;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// Steps that belong to the goods and save code. Each is one replaceable step so that the rules here call one
// thing per need; until that code is merged the defaults refuse to pay and save nothing, and say so.
public partial class GameDataManager
{
    /// <summary>Writes the second local player file; false when the write failed.</summary>
    internal Func<bool> SaveLocal02Step { get; set; } = static () => false;

    /// <summary>Writes the first local player file; false when the write failed.</summary>
    internal Func<bool> SaveLocal01Step { get; set; } = static () => false;

    /// <summary>Both local files, then the cloud copy; the completion gets (code, number), −10 when the local save failed.</summary>
    internal Action<Action<NetResultCode, int>?> SaveGameDataStep { get; set; } =
        static done => done?.Invoke(NetResultCode.F_ERROR, -10);

    /// <summary>Display text of a large amount (the text layer's unit-number form); plain digits until it exists.</summary>
    internal Func<XInt, string> UnitNumberTextStep { get; set; } = static v => v.ToString();

    /// <summary>Marks the data as saved locally, then writes the second and the first local file.</summary>
    private bool Save_LocalBoth()
    {
        IsSaved = true;
        bool second = SaveLocal02Step();
        bool first = SaveLocal01Step();
        return second && first;
    }

    private bool Save_Local02() => SaveLocal02Step();

    private void Save_GameData(Action<NetResultCode, int>? done = null) => SaveGameDataStep(done);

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
