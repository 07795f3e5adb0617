using System.Numerics;
using CrystalNebula.Core.Util;
using CrystalNebula.State;

namespace CrystalNebula.Screens.Galaxy;

// Where the four controls open around the planet: each sits just outside the planet at its own distance, the
// neighbours a padding apart, from the start angle (0 straight up) towards the galaxy's centre line.
public sealed partial class PlanetConsoleMenu
{
    /// <summary>Half sizes of the time panel, the boost button, the collection panel and the upgrade button.</summary>
    public const float TimeHalf = 44f, BoostHalf = 56f, CollectHalf = 63f, UpgradeHalf = 65f;

    /// <summary>Gap between the planet's edge and the ring.</summary>
    private const float RingGap = 15f;

    private const float DegreesPerRadian = 57.29578f;

    /// <summary>Hold timing without a configuration: the hold starts repeating after a second, then every 0.05 s.</summary>
    private const float DefaultRepeatDelay = 1f, DefaultRepeatInterval = 0.05f;

    /// <summary>Stores the layout of the planet served, works out the open positions, the hold timing and binds the buttons.</summary>
    public void Set_ConsoleActionCalc(bool isLeftSide, int radius, float anglePadding, float startAngle, float viewSec, float intervalSec, float delaySec)
    {
        IsLeftSide = isLeftSide;
        Radius_Planet = radius;
        Angle_Padding = anglePadding;
        StartAngle = startAngle;
        ViewSec = viewSec;
        IntervalSec = intervalSec;
        DelaySec = delaySec;
        ForEachControl(static node => node.SceneObject.SetActive(false));
        if (_Panel_Time is not null)
        {
            ForEachControl(static node => CollectionUtil.SetLocalPosition(node, Vector3.Zero));
            var (time, boost, collect, upgrade) = RingPositions(isLeftSide, radius, anglePadding, startAngle);
            TimePos = time;
            BoostPos = boost;
            CollectPos = collect;
            UpgradePos = upgrade;
        }
        var config = GameDataManager.Instance?.ConfigData;
        RepeatDelay.Seconds = config is null ? DefaultRepeatDelay : config.BtnDelaySec;
        RepeatInterval.Seconds = config is null ? DefaultRepeatInterval : config.BtnIntervalSec;
        BindButtons();
    }

    /// <summary>
    /// The open positions of the four controls relative to the planet's centre. Control i of half size w lies at
    /// R + w from the centre (R = radius + 15) and covers asin(w / (R + w)) either side of its angle; neighbours are
    /// (100 / R) × padding degrees apart. Angles grow towards the left, or towards the right for a left-side planet.
    /// </summary>
    public static (Vector3 Time, Vector3 Boost, Vector3 Collect, Vector3 Upgrade) RingPositions(bool isLeftSide, int radius, float anglePadding, float startAngle)
    {
        float r = radius + RingGap;
        float a1 = HalfAngle(TimeHalf, r), a2 = HalfAngle(BoostHalf, r), a3 = HalfAngle(CollectHalf, r), a4 = HalfAngle(UpgradeHalf, r);
        float gap = 100f / r * anglePadding;
        float t1 = startAngle;
        float t2 = t1 + a1 + gap + a2;
        float t3 = t2 + a2 + gap + a3;
        float t4 = t3 + a3 + gap + a4;
        return (At(t1, r + TimeHalf, isLeftSide), At(t2, r + BoostHalf, isLeftSide), At(t3, r + CollectHalf, isLeftSide), At(t4, r + UpgradeHalf, isLeftSide));
    }

    private static float HalfAngle(float half, float r) => MathF.Asin(half / (r + half)) * DegreesPerRadian;

    private static Vector3 At(float degrees, float distance, bool isLeftSide)
    {
        float rad = degrees / DegreesPerRadian;
        float x = MathF.Sin(rad) * distance;
        return new Vector3(isLeftSide ? x : -x, MathF.Cos(rad) * distance, 0f);
    }
}
