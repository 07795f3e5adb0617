using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.UI;

/// <summary>Uploads catalogue pictures as renderer textures, for the sprite store.</summary>
public sealed class RendererTextureUploader(IRenderer renderer) : ITextureUploader<TextureHandle>
{
    public TextureHandle Upload(PixelImage image) => renderer.CreateTexture(image.Width, image.Height, image.Pixels);

    public void Release(TextureHandle texture) => renderer.ReleaseTexture(texture);
}
