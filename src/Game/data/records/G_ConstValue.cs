namespace Space_Data;

/// <summary>Shared 16-bit helpers of the player records.</summary>
public static class G_ConstValue
{
    /// <summary>NowValue + AddValue, held to MaxValue above and to 0 below.</summary>
    public static short SumValue(short NowValue, short AddValue, short MaxValue)
    {
        int s = NowValue + AddValue;
        if (MaxValue < s) return MaxValue;
        return s < 0 ? (short)0 : (short)s;
    }
}
