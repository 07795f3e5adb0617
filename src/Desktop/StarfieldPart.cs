/*
 * Paints an animated night sky from shapes alone, without textures. The constructor scatters the
 * stars once from the given random source; after that OnFrame only moves them, while Draw changes
 * nothing and computes each star's brightness from the clock. Draw works back to front, gradient,
 * glows, then stars, since each layer covers or tints the one before.
 */
using System.Numerics;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;

namespace CrystalNebula.Desktop;

/// <summary>A deep-space backdrop: a vertical gradient, two faint nebula glows and twinkling stars drifting down.</summary>
public sealed class StarfieldPart : Part, IDrawable
{
    private const int Bands = 32;
    private static readonly Color Top = new(6, 8, 26);
    private static readonly Color Bottom = new(26, 12, 52);

    private readonly Vector2 _size;
    private readonly Star[] _stars;

    private struct Star
    {
        public Vector2 Position;
        public float Radius;
        public float Phase;
        public float Twinkle;
        public Color Color;
    }

    public StarfieldPart(Random random, Vector2 size, int count = 240)
    {
        _size = size;
        _stars = new Star[count];
        for (int i = 0; i < count; i++)
        {
            // The order of the random draws is part of the picture: moving or adding one changes
            // every star a given seed produces.
            float tint = (float)random.NextDouble();
            _stars[i] = new Star
            {
                Position = new Vector2((float)random.NextDouble() * size.X, (float)random.NextDouble() * size.Y),
                Radius = 0.7f + (float)(random.NextDouble() * random.NextDouble()) * 2.3f,
                Phase = (float)random.NextDouble() * MathF.Tau,
                Twinkle = 0.8f + (float)random.NextDouble() * 2.5f,
                Color = tint < 0.7f ? new Color(255, 255, 255) : tint < 0.85f ? new Color(180, 210, 255) : new Color(255, 230, 190),
            };
        }
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < _stars.Length; i++)
        {
            // Taken by reference because Star is a struct; a copy would lose the movement.
            ref var s = ref _stars[i];
            // Bigger stars are nearer and drift faster.
            s.Position.Y += s.Radius * 6f * dt;
            // Radii stay below 3, so the 4-unit margin hides a star while it jumps: at height
            // 1280, one at 1284.5 returns at -3.5.
            if (s.Position.Y > _size.Y + 4f) s.Position.Y -= _size.Y + 8f;
        }
    }

    /// <summary>
    /// Stacked translucent discs, denser towards the centre: a soft edge without a texture. <paramref name="color"/>'s
    /// alpha is spread over many faint discs, since a few strong ones show as rings.
    /// </summary>
    private static void Glow(IRenderer renderer, Vector2 center, float radius, Color color)
    {
        const int Discs = 24;
        // Alpha 12 gives 12 * 6 / 24 = 3 per disc; the minimum of 1 keeps alphas under 4 from
        // dividing down to nothing.
        var faint = color.WithAlpha((byte)Math.Max(1, color.A * 6 / Discs));
        for (int i = 0; i < Discs; i++) renderer.FillCircle(center, radius * (1f - i * (0.9f / Discs)), faint);
    }

    public void Draw(IRenderer renderer)
    {
        float band = _size.Y / Bands;
        for (int i = 0; i < Bands; i++)
        {
            // The extra unit of height overlaps the next band, so fractional band heights leave no
            // gaps. Dividing by Bands - 1 makes the last band exactly Bottom.
            renderer.FillRect(new Rect(0, i * band, _size.X, band + 1f), Top.Lerp(Bottom, i / (float)(Bands - 1)));
        }
        Glow(renderer, new Vector2(_size.X * 0.25f, _size.Y * 0.72f), 300f, new Color(110, 40, 170, 12));
        Glow(renderer, new Vector2(_size.X * 0.8f, _size.Y * 0.22f), 240f, new Color(30, 90, 190, 14));

        float t = (float)Time.Time;
        for (int i = 0; i < _stars.Length; i++)
        {
            ref readonly var s = ref _stars[i];
            // Runs from 0.1 to 1, so the alpha below stays between about 88 and 255 and fits a
            // byte.
            float glow = 0.55f + 0.45f * MathF.Sin(t * s.Twinkle + s.Phase);
            renderer.FillCircle(s.Position, s.Radius, s.Color.WithAlpha((byte)(70 + 185 * glow)));
        }
    }
}
