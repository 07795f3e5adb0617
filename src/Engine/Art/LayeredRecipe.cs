namespace CrystalNebula.Engine.Art;

/// <summary>
/// A picture made of other recipes' pictures, drawn in order over one another: a plate under a symbol, a halo
/// behind an icon, a small mark in a corner. Each layer is centred, then moved by its offset in pixels.
/// Every layer renders afresh on each <see cref="Render"/>, so layers are best left unregistered.
/// </summary>
public sealed class LayeredRecipe : ISpriteRecipe
{
    private readonly (ISpriteRecipe Recipe, int Dx, int Dy)[] _layers;

    public LayeredRecipe(int width, int height, params (ISpriteRecipe Recipe, int Dx, int Dy)[] layers)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(layers);
        for (int i = 0; i < layers.Length; i++) ArgumentNullException.ThrowIfNull(layers[i].Recipe);
        Width = width;
        Height = height;
        _layers = ((ISpriteRecipe, int, int)[])layers.Clone();
    }

    /// <summary>A square of <paramref name="size"/> with every layer centred.</summary>
    public LayeredRecipe(int size, params ISpriteRecipe[] layers)
        : this(size, size, Centred(layers)) { }

    public int Width { get; }
    public int Height { get; }
    public int LayerCount => _layers.Length;

    public PixelImage Render()
    {
        var image = new PixelImage(Width, Height);
        for (int i = 0; i < _layers.Length; i++)
        {
            var (recipe, dx, dy) = _layers[i];
            var layer = recipe.Render();
            image.DrawImage(layer, (Width - layer.Width) / 2 + dx, (Height - layer.Height) / 2 + dy);
        }
        return image;
    }

    private static (ISpriteRecipe, int, int)[] Centred(ISpriteRecipe[] layers)
    {
        ArgumentNullException.ThrowIfNull(layers);
        var placed = new (ISpriteRecipe, int, int)[layers.Length];
        for (int i = 0; i < layers.Length; i++) placed[i] = (layers[i], 0, 0);
        return placed;
    }
}
