using System.Numerics;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Popups;

/// <summary>
/// Deep space over its rectangle: a vertical gradient, two faint nebula glows and twinkling stars drifting down,
/// seeded so every start shows the same sky. It takes no pointer.
/// </summary>
public sealed class TitleStarfield : Graphic
{
    private const int Bands = 32;
    private const int StarCount = 240;
    private static readonly Vector2 DesignSize = Canvas.DefaultDesignSize;
    private static readonly Color Top = new(6, 8, 26);
    private static readonly Color Bottom = new(26, 12, 52);

    private readonly Star[] _stars = new Star[StarCount];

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
                Radius = 0.7f + (float)(random.NextDouble() * random.NextDouble()) * 2.3f,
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
        for (int i = 0; i < _stars.Length; i++)
        {
            ref var s = ref _stars[i];
            // Bigger stars are nearer and drift faster.
            s.Position.Y += s.Radius * 6f * dt;
            if (s.Position.Y > DesignSize.Y + 4f) s.Position.Y -= DesignSize.Y + 8f;
        }
    }

    protected override void OnDraw(IRenderer renderer, RectNode rect)
    {
        var box = rect.ScreenBounds;
        var scale = new Vector2(box.Width / DesignSize.X, box.Height / DesignSize.Y);
        float band = box.Height / Bands;
        for (int i = 0; i < Bands; i++)
            renderer.FillRect(new Rect(box.X, box.Y + i * band, box.Width, band + 1f), Top.Lerp(Bottom, i / (float)(Bands - 1)));
        Glow(renderer, box.Position + new Vector2(box.Width * 0.25f, box.Height * 0.72f), 300f * scale.Y, new Color(110, 40, 170, 12));
        Glow(renderer, box.Position + new Vector2(box.Width * 0.8f, box.Height * 0.22f), 240f * scale.Y, new Color(30, 90, 190, 14));

        float t = (float)Time.Time;
        byte alpha = DrawColor.A;
        for (int i = 0; i < _stars.Length; i++)
        {
            ref readonly var s = ref _stars[i];
            float glow = 0.55f + 0.45f * MathF.Sin(t * s.Twinkle + s.Phase);
            byte a = (byte)((70 + 185 * glow) * alpha / 255f);
            renderer.FillCircle(box.Position + s.Position * scale, s.Radius * scale.Y, s.Color.WithAlpha(a));
        }
    }

    /// <summary>
    /// Stacked translucent discs, denser towards the centre: a soft edge without a texture. The colour's alpha is
    /// spread over many faint discs, since a few strong ones show as rings.
    /// </summary>
    private static void Glow(IRenderer renderer, Vector2 center, float radius, Color color)
    {
        const int Discs = 24;
        var faint = color.WithAlpha((byte)Math.Max(1, color.A * 6 / Discs));
        for (int i = 0; i < Discs; i++) renderer.FillCircle(center, radius * (1f - i * (0.9f / Discs)), faint);
    }
}
