namespace CrystalNebula.Platform;

/// <summary>
/// The rewarded advert on a desktop: an in-game placeholder shown for <see cref="DurationSeconds"/>, stepped by
/// the game's frame time. An advert is loaded (<see cref="Load"/>, taking <see cref="LoadSeconds"/>) before the
/// advert player shows it, and a showing uses it up. Each showing gets a token; its end is reported once, to the
/// callback that asked for it, rewarded when it ran to the end and not when it was closed early. One showing at a time.
/// </summary>
/// <remarks>States: empty → (load) loading → loaded → (show) showing → ended (reported) → empty.</remarks>
public sealed class RewardedAdStandIn
{
    private Action<RewardedAdResult>? pending;
    private int lastToken;
    private float loadRemaining = -1f;

    public RewardedAdStandIn(float durationSeconds = 5f, float loadSeconds = 0f)
    {
        DurationSeconds = durationSeconds > 0f ? durationSeconds : throw new ArgumentOutOfRangeException(nameof(durationSeconds));
        LoadSeconds = loadSeconds >= 0f ? loadSeconds : throw new ArgumentOutOfRangeException(nameof(loadSeconds));
    }

    public float DurationSeconds { get; }

    /// <summary>How long a load takes; 0 loads inside the call.</summary>
    public float LoadSeconds { get; }

    public bool IsShowing => pending is not null;

    /// <summary>An advert is loaded and not yet shown.</summary>
    public bool IsLoaded { get; private set; }

    public bool IsLoading => loadRemaining >= 0f;

    /// <summary>An advert is loaded and a showing asked for now would show it.</summary>
    public bool IsReady => IsLoaded && !IsShowing;

    /// <summary>Loads asked for, also those that found one loaded or loading.</summary>
    public int LoadRequests { get; private set; }

    /// <summary>The token of the showing on screen; 0 when none.</summary>
    public int Token { get; private set; }

    /// <summary>Seconds until the showing on screen ends; what the placeholder draws.</summary>
    public float RemainingSeconds { get; private set; }

    /// <summary>Starts loading an advert; nothing more while one is loaded, loading or on screen.</summary>
    public void Load()
    {
        LoadRequests++;
        if (IsLoaded || IsLoading || IsShowing) return;
        if (LoadSeconds <= 0f) IsLoaded = true;
        else loadRemaining = LoadSeconds;
    }

    /// <summary>
    /// Starts a showing of the loaded advert and answers its token; without a ready advert (none loaded, or one on
    /// screen) it answers 0 and reports nothing.
    /// </summary>
    public int Show(Action<RewardedAdResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (!IsReady) return 0;
        IsLoaded = false;
        Token = lastToken = lastToken == int.MaxValue ? 1 : lastToken + 1;
        RemainingSeconds = DurationSeconds;
        pending = done;
        return Token;
    }

    /// <summary>Advances a load and the showing by a frame's seconds; at the end of a showing it reports the reward.</summary>
    public void Step(float seconds)
    {
        if (!(seconds > 0f)) return;
        if (IsLoading)
        {
            loadRemaining -= seconds;
            if (loadRemaining <= 0f)
            {
                loadRemaining = -1f;
                IsLoaded = true;
            }
        }
        if (!IsShowing) return;
        RemainingSeconds -= seconds;
        if (RemainingSeconds <= 0f) Finish(true);
    }

    /// <summary>The player closed the showing before its end: reported without a reward.</summary>
    public void Close()
    {
        if (IsShowing) Finish(false);
    }

    private void Finish(bool rewarded)
    {
        Action<RewardedAdResult> done = pending!;
        var result = new RewardedAdResult(Token, rewarded);
        pending = null;
        Token = 0;
        RemainingSeconds = 0f;
        done(result);
    }
}
