namespace CrystalNebula.Platform;

/// <summary>
/// The rewarded advert on a desktop: an in-game placeholder shown for <see cref="DurationSeconds"/>, stepped by
/// the game's frame time. Each showing gets a token; its end is reported once, to the callback that asked for it,
/// rewarded when it ran to the end and not when it was closed early. One showing at a time.
/// </summary>
public sealed class RewardedAdStandIn
{
    private Action<RewardedAdResult>? pending;
    private int lastToken;

    public RewardedAdStandIn(float durationSeconds = 5f) =>
        DurationSeconds = durationSeconds > 0f ? durationSeconds : throw new ArgumentOutOfRangeException(nameof(durationSeconds));

    public float DurationSeconds { get; }

    public bool IsShowing => pending is not null;

    /// <summary>The token of the showing on screen; 0 when none.</summary>
    public int Token { get; private set; }

    /// <summary>Seconds until the showing on screen ends; what the placeholder draws.</summary>
    public float RemainingSeconds { get; private set; }

    /// <summary>Starts a showing and answers its token; while another is on screen it answers 0 and reports at once, unrewarded.</summary>
    public int Show(Action<RewardedAdResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (IsShowing)
        {
            done(new RewardedAdResult(0, false));
            return 0;
        }
        Token = lastToken = lastToken == int.MaxValue ? 1 : lastToken + 1;
        RemainingSeconds = DurationSeconds;
        pending = done;
        return Token;
    }

    /// <summary>Advances the showing by a frame's seconds; at the end it reports the reward.</summary>
    public void Step(float seconds)
    {
        if (!IsShowing || !(seconds > 0f)) return;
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
