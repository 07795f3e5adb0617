namespace CrystalNebula.Engine.Art;

/// <summary>
/// Base of the stock recipes: a fixed-size transparent picture that <see cref="Draw"/> paints. One render of an
/// instance runs at a time, so a recipe shared by several pictures may keep scratch state while workers make them.
/// </summary>
public abstract class SpriteRecipe : ISpriteRecipe
{
    [RecipeScratch] private readonly Lock _rendering = new();

    protected SpriteRecipe(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    public PixelImage Render()
    {
        var image = new PixelImage(Width, Height);
        lock (_rendering) Draw(new Painter(image));
        image.Border = Border;
        return image;
    }

    /// <summary>The nine-slice inset of the finished picture; none unless the recipe is a stretchable frame.</summary>
    protected virtual NineSliceBorder Border => default;

    protected abstract void Draw(Painter painter);

    /// <summary>A dark rim colour for outlines, from the fill colour.</summary>
    protected static Rgba Rim(Rgba fill) => fill.Scale(0.35f) with { A = 255 };
}
