using CrystalNebula.Core.Base;

namespace CrystalNebula.Platform;

/// <summary>
/// The rewarded-advert player, a scene singleton: it passes load, show and ready on to the advert service (here the
/// in-game placeholder, stepped on real time each frame) and returns at once. A showing reports its end, with the
/// token it was given, to the callback that asked for it; nothing else can report one. Without an advert service
/// nothing is ever ready and load and show do nothing.
/// </summary>
public sealed partial class AdController : SingletonElement<AdController>
{
    /// <summary>The advert service; none on a platform without one.</summary>
    public RewardedAdStandIn? NativeAd { get; set; } = new();

    /// <summary>The advert service's answer: an advert is loaded and would show now; false without a service.</summary>
    public bool isReady() => NativeAd?.IsReady ?? false;

    /// <summary>Asks for an advert to be loaded; repeated asks, also while one loads, are fine.</summary>
    public void LoadAD() => NativeAd?.Load();

    /// <summary>
    /// Shows the loaded advert; <paramref name="done"/> gets its end once, with the answered token. 0, and no call,
    /// when none is ready or there is no advert service.
    /// </summary>
    public int ShowAD(Action<RewardedAdResult> done) => NativeAd?.Show(done) ?? 0;

    /// <summary>The player closes the advert on screen before its end; it is reported unrewarded.</summary>
    public void CloseAD() => NativeAd?.Close();

    public bool IsShowing => NativeAd?.IsShowing ?? false;

    /// <summary>Seconds left of the advert on screen; 0 without one.</summary>
    public float RemainingSeconds => NativeAd?.RemainingSeconds ?? 0f;

    protected override void OnFrame() => NativeAd?.Step(Time.UnscaledDeltaTime);
}
