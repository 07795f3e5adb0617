/*
 * Checks when a coupon code is accepted, what it pays and that each account can use it only once.
 * The constructor defines five coupons around the fixed time Now, and the tests redeem them
 * through Use with that same time. Payment is read back from the account data, so outcome and
 * balance are checked together.
 */
using CrystalNebula.Server.Storage;
using CrystalNebula.Server.Tests.Fakes;

namespace CrystalNebula.Server.Tests;

public sealed class CouponStoreTests : StoreTestBase
{
    /// <summary>
    /// The windows lie before, around and after Now, and two of them touch it exactly. STARTSNOW
    /// begins at Now and is still NoExist, while ENDSNOW ends at Now and is still accepted, so the
    /// start is exclusive and the end inclusive.
    /// </summary>
    public CouponStoreTests()
    {
        Stores.Coupons.Define(new CouponDefinition("WELCOME", 1, Now.AddDays(-1), Now.AddDays(1), CostKind.Cube, 30));
        Stores.Coupons.Define(new CouponDefinition("SOON", 2, Now.AddDays(1), Now.AddDays(2), CostKind.Cube, 30));
        Stores.Coupons.Define(new CouponDefinition("STARTSNOW", 3, Now, Now.AddDays(2), CostKind.Cube, 30));
        Stores.Coupons.Define(new CouponDefinition("OLD", 4, Now.AddDays(-9), Now.AddSeconds(-1), CostKind.Point, 5));
        Stores.Coupons.Define(new CouponDefinition("ENDSNOW", 5, Now.AddDays(-9), Now, CostKind.Point, 5));
    }

    /// <summary>The coupon rules: unknown or not yet started is NoExist, past its end Expired, empty None.</summary>
    [Theory]
    [InlineData("WELCOME", CouponUseOutcome.NoUse)]
    [InlineData("ENDSNOW", CouponUseOutcome.NoUse)]
    [InlineData("welcome", CouponUseOutcome.NoExist)]
    [InlineData("NOPE", CouponUseOutcome.NoExist)]
    [InlineData("SOON", CouponUseOutcome.NoExist)]
    [InlineData("STARTSNOW", CouponUseOutcome.NoExist)]
    [InlineData("OLD", CouponUseOutcome.Expired)]
    [InlineData("", CouponUseOutcome.None)]
    [InlineData(null, CouponUseOutcome.None)]
    public void Coupon_outcomes(string? code, CouponUseOutcome outcome)
    {
        // NoUse is the outcome of an accepted coupon. Codes are case-sensitive, so "welcome" does
        // not find WELCOME.
        Assert.Equal(outcome, Stores.Coupons.Use(Alice, code, Now).Outcome);
    }

    [Fact]
    public void An_accepted_coupon_pays_and_a_second_use_is_Used()
    {
        Assert.Equal(new CouponUse(CouponUseOutcome.NoUse, CostKind.Cube, 30, 30), Stores.Coupons.Use(Alice, "WELCOME", Now));
        Assert.Equal(CouponUseOutcome.Used, Stores.Coupons.Use(Alice, "WELCOME", Now).Outcome);
        // The balance is still 30 after the refused second use, not 60.
        Assert.Equal(30, Stores.AccountData.Get(Alice)!.Cube);

        // Once per account, not once in all.
        Assert.Equal(CouponUseOutcome.NoUse, Stores.Coupons.Use(Bob, "WELCOME", Now).Outcome);
    }

    [Fact]
    public void A_coupon_is_used_once_under_concurrency()
    {
        // The id is read once, before the parallel calls start, and they all share it.
        var alice = Alice;
        var outcomes = new CouponUseOutcome[32];
        Parallel.For(0, outcomes.Length, new ParallelOptions { MaxDegreeOfParallelism = 16 },
            i => outcomes[i] = Stores.Coupons.Use(alice, "WELCOME", Now).Outcome);

        // Exactly one of the 32 calls may win and the others must answer Used. The balance check
        // then catches a double payment that the outcomes alone would not show.
        Assert.Single(outcomes, o => o == CouponUseOutcome.NoUse);
        Assert.All(outcomes, o => Assert.True(o is CouponUseOutcome.NoUse or CouponUseOutcome.Used));
        Assert.Equal(30, Stores.AccountData.Get(Alice)!.Cube);
    }
}
