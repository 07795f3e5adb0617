using System.Numerics;

namespace CrystalNebula.Engine.UI;

/// <summary>
/// How a graphic is shaded: a shader name, named float properties and named texture transforms. The renderer
/// applies the main texture's offset and scale as the picture's texture coordinates (so a scrolling or tiled
/// picture needs no shader); other properties are kept for the shader named. Copy a shared material with
/// <see cref="Material(Material)"/> before changing it for one graphic.
/// </summary>
public sealed class Material
{
    public const string MainTexture = "_MainTex";

    private readonly Dictionary<string, float> _floats;
    private readonly Dictionary<string, (Vector2 Offset, Vector2 Scale)> _textures;

    public Material(string shader = "Default")
    {
        Shader = shader;
        _floats = new Dictionary<string, float>(StringComparer.Ordinal);
        _textures = new Dictionary<string, (Vector2, Vector2)>(StringComparer.Ordinal);
    }

    /// <summary>A copy with its own property values.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Shader = source.Shader;
        _floats = new Dictionary<string, float>(source._floats, StringComparer.Ordinal);
        _textures = new Dictionary<string, (Vector2, Vector2)>(source._textures, StringComparer.Ordinal);
    }

    public string Shader { get; set; }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTexture);
        set => SetTextureOffset(MainTexture, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTexture);
        set => SetTextureScale(MainTexture, value);
    }

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    /// <summary>The value set for <paramref name="name"/>, or 0.</summary>
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public Vector2 GetTextureOffset(string name) => _textures.TryGetValue(name, out var t) ? t.Offset : Vector2.Zero;

    /// <summary>The scale set for the texture, or (1, 1).</summary>
    public Vector2 GetTextureScale(string name) => _textures.TryGetValue(name, out var t) ? t.Scale : Vector2.One;

    public void SetTextureOffset(string name, Vector2 offset) => _textures[name] = (offset, GetTextureScale(name));

    public void SetTextureScale(string name, Vector2 scale) => _textures[name] = (GetTextureOffset(name), scale);
}
