namespace CrystalNebula.Engine.Rendering;

/// <summary>The check every renderer makes before updating part of a texture.</summary>
public static class TextureBlock
{
    /// <summary>True when the block lies inside the texture and the pixels are exactly its RGBA8 bytes.</summary>
    public static bool Fits(TextureHandle texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba) =>
        width > 0 && height > 0 && x >= 0 && y >= 0 && x + width <= texture.Width && y + height <= texture.Height
        && rgba.Length == width * height * 4;
}
