using System.Globalization;
using CrystalNebula.Engine.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// Proves the painting of changed regions in scripted runs: after each frame the world is painted whole into a
/// texture of its own and compared with the kept frame pixel for pixel. Each frame that differs is logged
/// ("repaint check: frame N differs at X,Y ..."), and its end (<see cref="Dispose"/>) sums up how the frames were painted.
/// </summary>
internal sealed class RepaintCheck : IDisposable
{
    private readonly RenderTexture2D _whole;
    private readonly ILog _log;
    private readonly int _width, _height;
    private int _frames, _inPart, _unchanged, _differing;
    private double _partShare;

    public RepaintCheck(int width, int height, ILog log)
    {
        _width = width;
        _height = height;
        _log = log;
        _whole = LoadRenderTexture(width, height);
    }

    /// <summary>
    /// Paints the frame whole with <paramref name="paintWhole"/> and compares it with <paramref name="kept"/>, which
    /// the frame painted as <paramref name="damage"/> says (nothing when <paramref name="painted"/> is false).
    /// </summary>
    public void Compare(RenderTexture2D kept, long frame, DamageRegions damage, bool painted, Action paintWhole)
    {
        BeginTextureMode(_whole);
        paintWhole();
        EndTextureMode();
        _frames++;
        if (!painted) _unchanged++;
        else if (!damage.Whole)
        {
            _inPart++;
            _partShare += damage.Covered / (_width * (double)_height);
        }
        if (FirstDifference(kept) is not { } at) return;
        _differing++;
        var regions = string.Join(" ", damage.Regions.Select(r => string.Create(CultureInfo.InvariantCulture, $"{r.X},{r.Y},{r.Width}x{r.Height}")));
        _log.Warning(string.Create(CultureInfo.InvariantCulture,
            $"repaint check: frame {frame} differs at {at.X},{at.Y} (painted {(painted ? damage.Whole ? "whole" : "in part: " + regions : "nothing")})"));
    }

    private unsafe (int X, int Y)? FirstDifference(RenderTexture2D kept)
    {
        var a = LoadImageFromTexture(kept.Texture);
        var b = LoadImageFromTexture(_whole.Texture);
        try
        {
            var left = new ReadOnlySpan<uint>(a.Data, _width * _height);
            var right = new ReadOnlySpan<uint>(b.Data, _width * _height);
            int i = left.CommonPrefixLength(right);
            if (i == left.Length) return null;
            // Render textures are stored bottom-up.
            return (i % _width, _height - 1 - i / _width);
        }
        finally
        {
            UnloadImage(a);
            UnloadImage(b);
        }
    }

    /// <summary>Logs how the frames were painted: "repaint check: F frames, P in part (S% of the screen each), N unchanged, D differ".</summary>
    private void Summary() => _log.Info(string.Create(CultureInfo.InvariantCulture,
        $"repaint check: {_frames} frames, {_inPart} in part ({(_inPart > 0 ? 100 * _partShare / _inPart : 0):0.0}% of the screen each), {_unchanged} unchanged, {_differing} differ"));

    /// <summary>Ends the check with its summary.</summary>
    public void Dispose()
    {
        Summary();
        UnloadRenderTexture(_whole);
    }
}
