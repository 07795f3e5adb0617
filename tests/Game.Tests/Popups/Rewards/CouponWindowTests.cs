using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using Xunit;
using CrystalNebula.Popups.Coupon;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Popups.Rewards;

/// <summary>
/// The coupon window as a player uses it: a code typed and redeemed pays once and shows its goods; the same code
/// again, an unknown code and an expired one pay nothing and keep the window open; the log gets the answer's number
/// and never the code.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class CouponWindowTests : IDisposable
{
    private const string InputPath = RewardScreen.CouponInputPath;
    private const string RequestPath = RewardScreen.CouponRequestPath;

    private readonly RewardScreen screen = new();

    public void Dispose() => screen.Dispose();

    private int Cubes => (int)screen.Goods.Cube;

    private InputField Input => UiDriver.Find(WindowKind.PopCoupon, InputPath).SceneObject.GetPart<InputField>()!;

    private void Redeem(string code) => screen.Redeem(code);

    private List<string> Log => screen.World.Engine.Log.Infos;

    /// <summary>Guards paying a coupon once: the second use of a code, an unknown code and an expired one pay nothing and leave the code typed.</summary>
    [Fact]
    public void A_coupon_pays_once_and_every_refusal_pays_nothing()
    {
        int cubes = Cubes;
        Redeem("WELCOME");
        Assert.Equal(cubes + 50, Cubes);
        Assert.False(UiDriver.IsShown(WindowKind.PopCoupon));
        Assert.Equal("+50 Cubes", RewardScreen.GoodsLine());
        screen.SettleGoods();

        foreach (var (code, number) in new[] { ("WELCOME", 2), ("NOSUCHCODE", 3), ("FIRSTLIGHT", 4), ("welcome", 3) })
        {
            Redeem(code);
            Assert.Equal(cubes + 50, Cubes);
            Assert.True(UiDriver.IsShown(WindowKind.PopCoupon), code);
            Assert.Equal(code, Input.Text);
            Assert.Null(RewardScreen.GoodsLine());
            Assert.Equal("coupon use answered " + number, Log[^1]);
        }
        Assert.DoesNotContain(Log, line => line.Contains("WELCOME", StringComparison.OrdinalIgnoreCase) || line.Contains("FIRSTLIGHT", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_code_only_answers_the_tap_and_a_long_one_is_cut_at_the_limit()
    {
        screen.Driver.Open(WindowKind.PopCoupon);
        int infos = Log.Count;
        screen.Click(WindowKind.PopCoupon, RequestPath);
        Assert.Equal([SoundNames.ButtonBasic], screen.Sounds());
        Assert.Equal(infos, Log.Count);

        Redeem(new string('W', CouponPopup.MaxCodeLength + 20));
        Assert.Equal(CouponPopup.MaxCodeLength, Input.Text.Length);
        Assert.Equal("coupon use answered 3", Log[^1]);
    }

    [Fact]
    public void The_code_field_starts_empty_at_every_showing()
    {
        Redeem("NOSUCHCODE");
        screen.Click(WindowKind.PopCoupon, "Frame/Btn_Close");
        Assert.False(UiDriver.IsShown(WindowKind.PopCoupon));
        screen.Driver.Open(WindowKind.PopCoupon);
        Assert.Equal("", Input.Text);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, CouponPopup.NotSavedText)]
    [InlineData(3, CouponPopup.NotValidText)]
    [InlineData(2, CouponPopup.UsedText)]
    [InlineData(4, CouponPopup.ExpiredText)]
    [InlineData(-7, 0)]
    public void Each_refusal_number_has_its_message(int number, int text) => Assert.Equal(text, CouponPopup.RefusalText(number));
}
