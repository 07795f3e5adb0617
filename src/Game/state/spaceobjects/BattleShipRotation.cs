using System.Globalization;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.SpaceObjects;

/// <summary>The four battle ships of the current 14-day period, in the order they come; rotated each period.</summary>
public sealed class BattleShipRotation
{
    private readonly StateContext context;
    private readonly List<int> ships = new();
    private int period = -1;

    public BattleShipRotation(StateContext context) => this.context = context;

    /// <summary>The battle-ship numbers of the period, the period's first one first.</summary>
    internal List<int> ListBattleShipRotation => ships;

    /// <summary>The period the list was made for; −1 before the first update.</summary>
    internal int BattleShipRotationIndex => period;

    /// <summary>Remakes the list when a new period has begun since the last call.</summary>
    public bool Update_BattleShipRotation()
    {
        DateTime start = DateTime.Parse(StateTexts.BattleCycleAnchor, CultureInfo.InvariantCulture);
        float days = (float)(context.Clock.NowTime - start).TotalDays;
        int now = (int)(days / 14f) % 4;
        if (now == period) return true;
        period = now;
        ships.Clear();
        for (int i = 0; i < 4; i++) ships.Add((now + i) % 4 + 1001);
        return ships.Count > 0;
    }
}
