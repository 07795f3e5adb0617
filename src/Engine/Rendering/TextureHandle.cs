namespace CrystalNebula.Engine.Rendering;

/// <summary>A texture owned by a renderer. <see cref="Id"/> 0 is no texture.</summary>
public readonly record struct TextureHandle(int Id, int Width, int Height)
{
    public bool IsValid => Id != 0;
}
