namespace CrystalNebula.Engine.Art;

/// <summary>The renderer's side of the sprite store: turns a picture into a texture and frees it.</summary>
public interface ITextureUploader<THandle>
{
    THandle Upload(PixelImage image);
    void Release(THandle texture);
}
