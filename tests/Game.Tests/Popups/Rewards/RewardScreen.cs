using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Input;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Platform;
using CrystalNebula.State;
using Space_Data;
using CrystalNebula.Popups.AdGift;
using CrystalNebula.Popups.Coupon;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Popups.Goods;
using CrystalNebula.Popups.Message;
using CrystalNebula.Popups.PostBox;
using CrystalNebula.Popups.Quest;
using CrystalNebula.Popups.Summon;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Popups.Rewards;

/// <summary>
/// The windows that pay rewards (quests, post box, coupon, advert gift) on the game's scene, with the goods result
/// page, the one-button dialog and stand-ins for the main interface and the summon window; optionally the platform
/// bridge in the scene and the game's requests going to a server. Reads back the goods line shown, the dialog's
/// message and the sounds started since a mark.
/// </summary>
public sealed class RewardScreen : IDisposable
{
    public const string GoodsLinePath = "Ani_Gift/Label_GiftResult";

    private readonly SoundMark sounds = new();

    /// <param name="advert">The advert service of the advert player; with <paramref name="platform"/> only.</param>
    /// <param name="messages">With the message window, which the coupon window's refusals show.</param>
    public RewardScreen(string language = "en", bool demo = true, bool platform = false, RewardedAdStandIn? advert = null,
        string? serverAddress = null, bool messages = false)
    {
        List<IPageBuilder> builders = [new QuestPopupBuilder(), new PostBoxPopupBuilder(), new CouponPopupBuilder(), new AdGiftPopupBuilder(),
            new GoodsResultPopupBuilder(), new OneButtonDialogBuilder(), new SatelliteSummonPopupBuilder(), new RewardStandInBuilder()];
        if (messages) builders.Add(new MessageBoxPopupBuilder());
        World = new ScreenWorld(demo, builders, language, serverAddress: serverAddress);
        // The root puts the platform bridge in place; a test may give the advert player its own advert service.
        if (platform && advert is not null) AdController.Instance!.NativeAd = advert;
    }

    public ScreenWorld World { get; }

    public UiDriver Driver => World.Driver;

    public GameDataManager Manager => World.Manager;

    public User_Goods Goods => Manager.UserInfo.UserGoods!;

    public void Dispose() => World.Dispose();

    /// <summary>About that many seconds of frames.</summary>
    public void Wait(float seconds) => Driver.Step(Math.Max(1, (int)MathF.Round(seconds * 60f)));

    /// <summary>The goods line of the goods result page while it shows; none otherwise.</summary>
    public static string? GoodsLine() => UiDriver.IsShown(WindowKind.PopGiftResult) ? UiDriver.Text(WindowKind.PopGiftResult, GoodsLinePath) : null;

    /// <summary>The message of the one-button dialog while it shows; none otherwise.</summary>
    public static string? Dialog() => UiDriver.IsShown(WindowKind.PopNotifySingle) ? UiDriver.Text(WindowKind.PopNotifySingle, "Frame/Body/Label_Desc") : null;

    /// <summary>Lets a goods announcement end, so the next one is seen anew.</summary>
    public void SettleGoods() => Wait(GoodsResultPopupBuilder.GiftSeconds + 0.3f);

    public void MarkSounds() => sounds.Set();

    public List<string> Sounds() => sounds.Since();

    public void Click(Node target)
    {
        MarkSounds();
        Driver.Click(target);
    }

    public void Click(WindowKind kind, string path) => Click(UiDriver.Find(kind, path));

    /// <summary>Types the text into whatever has the keyboard, one character per input event.</summary>
    public void Type(string text) => Driver.Type(text);

    public const string CouponInputPath = "Frame/Body/Input_Code";
    public const string CouponRequestPath = "Frame/Buttons/Btn_Request";

    /// <summary>Types the code into the coupon window (opened when it is not up) and taps its request button.</summary>
    public void Redeem(string code)
    {
        if (!UiDriver.IsShown(WindowKind.PopCoupon)) Driver.Open(WindowKind.PopCoupon);
        Click(WindowKind.PopCoupon, CouponInputPath);
        UiDriver.Find(WindowKind.PopCoupon, CouponInputPath).SceneObject.GetPart<Engine.UI.InputField>()!.Text = string.Empty;
        Type(code);
        Click(WindowKind.PopCoupon, CouponRequestPath);
    }

    public static bool Shown(Node node, string path) => node.Find(path) is { } found && found.SceneObject.ActiveInHierarchy;
}
