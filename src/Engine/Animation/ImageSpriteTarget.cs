using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Engine.Animation;

/// <summary>Lets a <see cref="SpriteSequenceAnimator{TSprite}"/> of <see cref="Sprite"/>s drive the <see cref="Image"/> on the same object.</summary>
public sealed class ImageSpriteTarget : Part, ISpriteTarget<Sprite>
{
    public void ShowSprite(Sprite? sprite)
    {
        var image = SceneObject.GetPart<Image>();
        if (image is not null) image.Sprite = sprite;
    }
}
