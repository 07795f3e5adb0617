namespace CrystalNebula.Engine.Art;

/// <summary>A picture made by code. <see cref="Render"/> draws a new picture; the same recipe always gives the same bytes.</summary>
public interface ISpriteRecipe
{
    PixelImage Render();
}
