using CrystalNebula.Engine.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// A font as the renderer draws it: a <see cref="GlyphAtlas"/> and its texture. The first set of code points is
/// rasterised at once (during loading); later ones are added beside them. A handful (a typed character) go in at
/// once; a bigger set is rasterised on a worker and placed by <see cref="Pump"/> at the start of a later frame, so no
/// frame waits for it: until then those glyphs draw as nothing. Window's thread only, but for the worker.
/// </summary>
internal sealed unsafe class RaylibFont : IDisposable
{
    /// <summary>Up to this many new code points are rasterised in the calling frame (well under a millisecond).</summary>
    public const int InlineLimit = 8;

    private readonly ILog _log;
    private readonly List<int> _queued = new(64);
    private readonly HashSet<int> _requested = new();
    private Task<GlyphBatch>? _worker;
    private Texture2D _texture;

    private RaylibFont(GlyphAtlas atlas, ILog log)
    {
        Atlas = atlas;
        _log = log;
    }

    public GlyphAtlas Atlas { get; }

    public Texture2D Texture => _texture;

    /// <summary>Code points asked for and not yet in the atlas.</summary>
    public int PendingCount => _requested.Count;

    /// <summary>The font of the atlas with every code point of <paramref name="codepoints"/> rasterised now; none without an atlas.</summary>
    public static RaylibFont? Load(GlyphAtlas? atlas, ReadOnlySpan<int> codepoints, ILog log)
    {
        if (atlas is null) return null;
        atlas.Place(atlas.Rasterise(codepoints), tallestFirst: true);
        var font = new RaylibFont(atlas, log);
        font.Upload();
        if (font._texture.Id != 0) return font;
        font.Dispose();
        return null;
    }

    /// <summary>Adds code points missing from the atlas; a few (or all, <paramref name="inline"/>) at once, more through the worker.</summary>
    public void Add(ReadOnlySpan<int> codepoints, bool inline)
    {
        int before = _queued.Count;
        for (int i = 0; i < codepoints.Length; i++)
        {
            int cp = codepoints[i];
            if (!Atlas.Contains(cp) && _requested.Add(cp)) _queued.Add(cp);
        }
        if (_queued.Count == before) return;
        if (inline)
        {
            Finish();
            return;
        }
        if (_worker is not null) return;
        if (_queued.Count <= InlineLimit)
        {
            var batch = Atlas.Rasterise(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_queued));
            _queued.Clear();
            Place(batch);
            return;
        }
        StartWorker();
    }

    /// <summary>Places what the worker finished, starts it on what came since, and uploads the changed rows.</summary>
    public void Pump()
    {
        if (_worker is { IsCompleted: true } done)
        {
            _worker = null;
            if (done.IsCompletedSuccessfully) Place(done.Result);
            else
            {
                _log.Error("glyphs could not be rasterised", done.Exception);
                _requested.Clear();
            }
        }
        if (_worker is null && _queued.Count > 0) StartWorker();
        Upload();
    }

    /// <summary>Waits for the worker; for tests and shutdown.</summary>
    public void Finish()
    {
        while (_worker is not null || _queued.Count > 0)
        {
            _worker?.Wait();
            Pump();
        }
    }

    public void Dispose()
    {
        try
        {
            _worker?.Wait();
        }
        catch (AggregateException)
        {
        }
        if (_worker is { IsCompletedSuccessfully: true }) _worker.Result.Dispose();
        _worker = null;
        if (_texture.Id != 0) UnloadTexture(_texture);
        _texture = default;
        Atlas.Dispose();
    }

    private void StartWorker()
    {
        var codepoints = _queued.ToArray();
        _queued.Clear();
        var atlas = Atlas;
        _worker = Task.Run(() => atlas.Rasterise(codepoints));
    }

    private void Place(GlyphBatch batch)
    {
        for (int i = 0; i < batch.Count; i++) _requested.Remove(batch[i].Value);
        Atlas.Place(batch, tallestFirst: false);
        Upload();
    }

    /// <summary>Brings the texture up to the page: the changed rows, or the whole page after it grew.</summary>
    private void Upload()
    {
        if (_texture.Id == 0 || Atlas.Grown)
        {
            Atlas.Grown = false;
            Atlas.TryTakeDirtyRows(out _, out _);
            if (_texture.Id != 0)
            {
                // Quads already batched sample the old texture: draw them before it goes.
                Rlgl.DrawRenderBatchActive();
                UnloadTexture(_texture);
            }
            fixed (byte* pixels = Atlas.Pixels)
            {
                var image = new Image { Data = pixels, Width = Atlas.Width, Height = Atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
                _texture = LoadTextureFromImage(image);
            }
            if (_texture.Id != 0) SetTextureFilter(_texture, TextureFilter.Bilinear);
            return;
        }
        if (!Atlas.TryTakeDirtyRows(out int top, out int bottom)) return;
        fixed (byte* pixels = Atlas.Pixels)
        {
            UpdateTextureRec(_texture, new Rectangle(0, top, Atlas.Width, bottom - top), pixels + top * Atlas.Width * 2);
        }
    }
}
