/*
 * Moves the scroll content each frame and reports the result. OnFrame asks CalculateOffset how far
 * the content lies past its ends, lets Settle spring or coast each axis while no drag is on, and
 * during a drag samples the velocity that later coasting uses. Once position or sizes differ from
 * the last report, it updates the bars and then raises OnValueChanged.
 */
using System.Numerics;

namespace CrystalNebula.Engine.UI.Scrolling;

public sealed partial class ScrollView
{
    /// <summary>
    /// NaN equals nothing, so the first completed frame always reports.
    /// </summary>
    private Vector2 _lastPosition = new(float.NaN), _lastContentSize, _lastViewSize;
    private Vector2 _previousFramePosition;

    /// <summary>Coasting and springing back, then the value-changed check and the scroll bars.</summary>
    protected override void OnFrame()
    {
        if (Content is null || ViewRect is not { } view) return;
        float dt = Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (dt > 0f)
        {
            var offset = CalculateOffset(Vector2.Zero);
            if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
            {
                position.X = Settle(position.X, offset.X, ref _velocity.X, dt);
                position.Y = Settle(position.Y, offset.Y, ref _velocity.Y, dt);
                // Coasting may have crossed an end; this measures the overshoot of the planned
                // position before it is applied, and takes it back.
                if (MovementType == ScrollMovement.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
                SetContentPosition(position);
                position = Content.AnchoredPosition;
            }
            if (_dragging && Inertia)
            {
                // Blends in a fifth of the measured speed at dt 0.02, and all of it from 0.1 s,
                // which smooths jittery drags.
                var measured = (position - _previousFramePosition) / dt;
                _velocity = Vector2.Lerp(_velocity, measured, MathF.Min(1f, dt * 10f));
            }
        }
        // Stored on idle frames too, so a new drag measures only its own movement.
        _previousFramePosition = position;

        var contentSize = Content.Size;
        var viewSize = view.Size;
        if (position == _lastPosition && contentSize == _lastContentSize && viewSize == _lastViewSize) return;
        _lastPosition = position;
        _lastContentSize = contentSize;
        _lastViewSize = viewSize;
        var normalized = NormalizedPosition;
        UpdateBars(normalized);
        OnValueChanged.Invoke(normalized);
    }

    private float Settle(float position, float offset, ref float velocity, float dt)
    {
        if (MovementType == ScrollMovement.Elastic && offset != 0f)
        {
            float result = SmoothDamp(position, position + offset, ref velocity, Elasticity, dt);
            if (MathF.Abs(velocity) < 1f) velocity = 0f;
            return result;
        }
        if (Inertia)
        {
            // The power of dt makes decay independent of frame rate: at a rate of 0.1, speed 1000
            // falls to 100 after one second, however many frames that takes.
            velocity *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(velocity) < 1f) velocity = 0f;
            return position + velocity * dt;
        }
        velocity = 0f;
        return position;
    }

    /// <summary>A critically damped spring towards <paramref name="target"/>; never overshoots.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        // True when the step reached or passed the target from either side; landing there with
        // zero velocity prevents oscillation.
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }

    private void UpdateBars(Vector2 normalized)
    {
        if (_horizontalBar is null && _verticalBar is null) return;
        if (!TryGetBounds(out var view, out var content)) return;
        if (_horizontalBar is not null)
        {
            // A view of 200 over content of 800 gives 0.25; TryGetBounds widens smaller content to
            // the view, giving 1.
            _horizontalBar.Size = content.Size.X > 0f ? Math.Clamp(view.Size.X / content.Size.X, 0f, 1f) : 1f;
            _horizontalBar.SetValueWithoutNotify(normalized.X);
        }
        if (_verticalBar is not null)
        {
            _verticalBar.Size = content.Size.Y > 0f ? Math.Clamp(view.Size.Y / content.Size.Y, 0f, 1f) : 1f;
            _verticalBar.SetValueWithoutNotify(normalized.Y);
        }
    }
}
