using System.Numerics;

namespace CrystalNebula.Engine.Animation;

/// <summary>
/// A part that draws a part of its texture (an image with a per-instance material): the sheet animator hands
/// it the cell to show as a texture offset and scale, origin at the bottom left.
/// </summary>
public interface ISpriteSheetTarget
{
    void ShowTextureRegion(Vector2 offset, Vector2 scale);
}
