namespace CrystalNebula.Engine.Rendering;

/// <summary>
/// A part that paints. The world walks the active hierarchy in tree order (parent before children,
/// earlier siblings first, so the last sibling is in front) and calls <see cref="Draw"/> on each enabled
/// drawable part, then <see cref="DrawAfterChildren"/> once the object's children are drawn (masks pop
/// their clip there).
/// </summary>
public interface IDrawable
{
    void Draw(IRenderer renderer);

    void DrawAfterChildren(IRenderer renderer)
    {
    }

    /// <summary>
    /// True after <see cref="Draw"/> when none of the object's children can show (a mask wholly outside the clip):
    /// the walk skips them, and still calls <see cref="DrawAfterChildren"/>.
    /// </summary>
    bool HidesChildren => false;
}
