namespace CrystalNebula.UI;

/// <summary>
/// A sprite-sheet effect as callers and frame callbacks see it: callbacks at frame numbers, play and stop. Callers
/// register one at a fixed frame to start something while the effect runs and one at <see cref="LastFrameNumber"/>
/// to learn that the last frame has begun.
/// </summary>
public interface IUI_Animator
{
    /// <summary>The number of the last frame: the frame count − 1 (−1 for an empty sheet).</summary>
    int LastFrameNumber { get; }

    /// <summary>Calls <paramref name="callback"/> whenever frame <paramref name="frame"/> begins; one callback a frame.</summary>
    void AddEvent(int frame, Action<IUI_Animator>? callback);

    void DeleteEvent(int frame);

    void Play();

    void Stop();
}
