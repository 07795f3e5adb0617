namespace CrystalNebula.Engine.Rendering;

/// <summary>A font loaded by a renderer at one base size. <see cref="Id"/> 0 is no font.</summary>
public readonly record struct FontHandle(int Id, int BaseSize)
{
    public bool IsValid => Id != 0;
}
