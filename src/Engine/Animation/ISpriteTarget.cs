namespace CrystalNebula.Engine.Animation;

/// <summary>A part that shows one sprite of type <typeparamref name="TSprite"/> (an image widget, a scene sprite).</summary>
public interface ISpriteTarget<in TSprite> where TSprite : class
{
    void ShowSprite(TSprite? sprite);
}
