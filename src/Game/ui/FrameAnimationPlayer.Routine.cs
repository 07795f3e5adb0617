using System.Collections;
using AnimationKit;

namespace CrystalNebula.UI;

// The frame routine: one step an engine frame. A frame is shown once the period has been counted up from the
// frame time (times the sequence's speed); the step that shows it counts no time, and what exceeds the period is
// dropped, so at 1/64 s a frame and 125 ms a period each frame lasts 9 engine frames.
public sealed partial class FrameAnimationPlayer
{
    private IEnumerator FrameRoutine()
    {
        if (_current is null) yield break;
        bool inverse = _current.Inverse;
        int index = inverse ? _current.FrameCount + 1 : 0;
        float elapsed = 0f;
        while (true)
        {
            var data = _current;
            if (data is null) yield break;
            if (elapsed < data.SecPerFrame)
            {
                elapsed += Time.DeltaTime * data.TimeScale;
                yield return null;
                continue;
            }

            int count = data.FrameCount;
            index = inverse ? index - 1 : (index + 1) % (count + 1);
            if (index <= 0)
            {
                // A looping sequence without frames has nothing to repeat: it ends as a pause would.
                if (data.Loop && count == 0)
                {
                    Pause(false);
                    yield break;
                }
                if (data.Loop)
                {
                    index = inverse ? count : 1;
                }
                else
                {
                    Complete(data);
                    yield break;
                }
            }

            data.Show(index);
            data.InvokeFrame(index);
            elapsed = 0f;
            yield return null;
        }
    }

    /// <summary>The end of a play that does not loop.</summary>
    private void Complete(FrameAnimationData data)
    {
        if (!data.Stay) data.Show(1);
        if (data.Destroy)
        {
            SceneObject.Destroy();
            return;
        }
        int play = _plays;
        data.InvokeCompleted();
        // A completion listener may have begun the next play already; that one stays current.
        if (play == _plays) _current = null;
    }
}
