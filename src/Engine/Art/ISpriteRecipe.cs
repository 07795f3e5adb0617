namespace CrystalNebula.Engine.Art;

/// <summary>A picture made by code. <see cref="Render"/> draws a new picture; the same recipe always gives the same bytes.</summary>
public interface ISpriteRecipe
{
    PixelImage Render();

    /// <summary>
    /// Raised whenever the recipe's drawing code changes what it draws, so pictures kept on disk from an older
    /// version are drawn anew (see <see cref="RecipeKey"/>).
    /// </summary>
    int Version => 1;
}
