using CrystalNebula.Game.Tests.State.Save;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Net;
using Xunit;
using CrystalNebula.Popups.Coupon;
using CrystalNebula.State.Kernel;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.Popups.Rewards;

/// <summary>
/// The coupon window and the save of a redemption, with the message window the refusals show: the window answers
/// only once the save has ended, and a save that fails is said as that, with nothing paid.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class CouponSaveWindowTests : IDisposable
{
    private readonly RewardScreen screen = new(messages: true);

    public void Dispose() => screen.Dispose();

    private int Cubes => (int)screen.Goods.Cube;

    private List<string> Answers => [.. screen.World.Engine.Log.Infos.Where(l => l.StartsWith("coupon use answered", StringComparison.Ordinal))];

    private static string Message => UiDriver.Text(WindowKind.PopMessage, "Panel_BG/Label_Message");

    /// <summary>
    /// Guards the answer of a redemption whose save is still on its way: the window shows nothing received and asks
    /// nothing more at a second tap; once the save lands it shows the goods and closes.
    /// </summary>
    [Fact]
    public void A_redemption_is_answered_once_its_save_has_landed()
    {
        // A signed-in platform that holds its answers keeps the coupon's save on its way, at its upload.
        var platform = new FakePlatform { HoldAnswers = true };
        screen.Manager.PlatformServices = platform;
        int cubes = Cubes;
        screen.Redeem("WELCOME");
        screen.Wait(0.1f);
        Assert.True(platform.IsCloudRequest);
        Assert.True(UiDriver.IsShown(WindowKind.PopCoupon));
        Assert.Null(RewardScreen.GoodsLine());
        Assert.Empty(Answers);

        screen.Click(WindowKind.PopCoupon, RewardScreen.CouponRequestPath);
        screen.Wait(0.1f);
        Assert.False(UiDriver.IsShown(WindowKind.PopMessage));

        platform.HoldAnswers = false;
        platform.Release();
        screen.Wait(0.1f);
        // One save's two uploads: the second tap asked for no other.
        Assert.Equal(2, platform.Uploads.Count);
        Assert.Equal(["coupon use answered 1"], Answers);
        Assert.False(UiDriver.IsShown(WindowKind.PopCoupon));
        Assert.Equal("+50 Cubes", RewardScreen.GoodsLine());
        Assert.Equal(cubes + 50, Cubes);
    }

    /// <summary>
    /// Guards the truth of a redemption whose save fails on the save writer: nothing is paid, the window stays open with
    /// the code typed and says the game could not be saved; once the folder takes saves again the code pays.
    /// </summary>
    [Fact]
    public void A_redemption_whose_save_fails_says_so_and_pays_nothing()
    {
        screen.World.ExpectLoggedProblems = true;
        int cubes = Cubes;
        // The first file's write goes through a temporary file, which a folder of that name refuses.
        string blocker = Path.Combine(screen.World.Folder, SaveTexts.UserData01File + ".tmp");
        Directory.CreateDirectory(blocker);
        screen.Redeem("WELCOME");
        screen.Wait(0.3f);

        Assert.Equal(["coupon use answered 0"], Answers);
        Assert.Equal(cubes, Cubes);
        Assert.True(UiDriver.IsShown(WindowKind.PopCoupon));
        Assert.Equal("WELCOME", UiDriver.Find(WindowKind.PopCoupon, RewardScreen.CouponInputPath).SceneObject.GetPart<InputField>()!.Text);
        Assert.Null(RewardScreen.GoodsLine());
        Assert.True(UiDriver.IsShown(WindowKind.PopMessage));
        Assert.Equal("Your game could not be saved, so the reward was not given.", Message);
        Assert.Equal(CouponPopup.NotSavedText, CouponPopup.RefusalText(0));

        Directory.Delete(blocker);
        screen.Click(WindowKind.PopMessage, "Panel_BG/Btn_Close");
        screen.Redeem("WELCOME");
        screen.Wait(0.3f);
        Assert.Equal(["coupon use answered 0", "coupon use answered 1"], Answers);
        Assert.Equal(cubes + 50, Cubes);
        Assert.Equal("+50 Cubes", RewardScreen.GoodsLine());
    }
}
