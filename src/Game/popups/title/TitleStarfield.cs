using System.Numerics;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Popups.Title;

/// <summary>
/// Bright stars that twinkle and drift slowly down over the sky picture, seeded so every start shows the same sky.
/// A few dozen small discs a frame; it takes no pointer. A steady field with drift steps changes only at each step.
/// </summary>
public sealed class TitleStarfield : Graphic
{
    private const int StarCount = 60;
    private static readonly Vector2 DesignSize = Canvas.DefaultDesignSize;

    private readonly Star[] _stars = new Star[StarCount];
    private float _pendingDrift;

    /// <summary>Stars shine with a steady light instead of twinkling.</summary>
    public bool Steady { get; init; }

    /// <summary>Design pixels a second that a star of radius 1 drifts down.</summary>
    public float DriftSpeed { get; init; } = 6f;

    /// <summary>
    /// Seconds between drift steps; 0 moves the stars every frame. A steady field draws the same picture between two
    /// steps, and the host skips painting a frame that shows nothing new.
    /// </summary>
    public float DriftStep { get; init; }

    private struct Star
    {
        public Vector2 Position;
        public float Radius;
        public float Phase;
        public float Twinkle;
        public Color Color;
    }

    public TitleStarfield() : this(20250101) { }

    public TitleStarfield(int seed)
    {
        RaycastTarget = false;
        var random = new Random(seed);
        for (int i = 0; i < _stars.Length; i++)
        {
            float tint = (float)random.NextDouble();
            _stars[i] = new Star
            {
                Position = new Vector2((float)random.NextDouble() * DesignSize.X, (float)random.NextDouble() * DesignSize.Y),
                Radius = 1f + (float)(random.NextDouble() * random.NextDouble()) * 2.2f,
                Phase = (float)random.NextDouble() * MathF.Tau,
                Twinkle = 0.8f + (float)random.NextDouble() * 2.5f,
                Color = tint < 0.7f ? new Color(255, 255, 255) : tint < 0.85f ? new Color(180, 210, 255) : new Color(255, 230, 190),
            };
        }
    }

    public override bool HitTest(Vector2 screenPoint) => false;

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        if (DriftStep > 0f)
        {
            _pendingDrift += dt;
            if (_pendingDrift < DriftStep) return;
            dt = _pendingDrift;
            _pendingDrift = 0f;
        }
        for (int i = 0; i < _stars.Length; i++)
        {
            ref var s = ref _stars[i];
            // Bigger stars are nearer and drift faster.
            s.Position.Y += s.Radius * DriftSpeed * dt;
            if (s.Position.Y > DesignSize.Y + 4f) s.Position.Y -= DesignSize.Y + 8f;
        }
    }

    protected override void OnDraw(IRenderer renderer, RectNode rect)
    {
        var box = rect.ScreenBounds;
        var scale = new Vector2(box.Width / DesignSize.X, box.Height / DesignSize.Y);
        float t = (float)Time.Time;
        byte alpha = DrawColor.A;
        for (int i = 0; i < _stars.Length; i++)
        {
            ref readonly var s = ref _stars[i];
            float glow = 0.55f + 0.45f * MathF.Sin(Steady ? s.Phase : t * s.Twinkle + s.Phase);
            byte a = (byte)((70 + 185 * glow) * alpha / 255f);
            renderer.FillCircle(box.Position + s.Position * scale, s.Radius * scale.Y, s.Color.WithAlpha(a));
        }
    }
}
