using System.Numerics;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Engine.Animation;

/// <summary>
/// Lets a <see cref="SheetCellAnimator"/> drive the <see cref="Image"/> on the same object: each cell goes into
/// the image's own material copy as its main texture offset and scale, so other images sharing the material
/// keep their own frames.
/// </summary>
public sealed class ImageSheetTarget : Part, ISpriteSheetTarget
{
    public void ShowTextureRegion(Vector2 offset, Vector2 scale)
    {
        var image = SceneObject.GetPart<Image>();
        if (image is null) return;
        var material = image.InstanceMaterial;
        material.MainTextureOffset = offset;
        material.MainTextureScale = scale;
    }
}
