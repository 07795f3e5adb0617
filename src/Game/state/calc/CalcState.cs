using Space_Data;

namespace CrystalNebula.State.Calc;

/// <summary>
/// The global calculator and the random functions bound into it. Both are made by the set-up step, after the
/// outside services are known; until then there is no calculator and the random functions must not be called.
/// </summary>
public sealed class CalcState
{
    private CalcRandom? random;
    private Data_GlobalCalc? globalCalc;

    public Data_GlobalCalc? GlobalCalc => globalCalc;

    /// <summary>Makes the calculator and the random functions over <paramref name="source"/>; run once.</summary>
    internal Data_GlobalCalc Create(Random source)
    {
        random = new CalcRandom(source);
        globalCalc = new Data_GlobalCalc();
        return globalCalc;
    }

    /// <summary>Sum over the calculators of an ability (satellites, skills, managers, ship girls).</summary>
    internal float Ability(E_AbilityType type) => globalCalc?.Get_ContainterAbilityValue(type) ?? 0f;

    public bool Get_BoolRandValue(float p) => random!.Get_BoolRandValue(p);

    public int Get_IntRandValue(float p) => random!.Get_IntRandValue(p);

    public int Get_IntRandMiddleValue(int a, int b) => random!.Get_IntRandMiddleValue(a, b);

    public float Get_FloatRandMiddleValue() => random!.Get_FloatRandMiddleValue();
}
