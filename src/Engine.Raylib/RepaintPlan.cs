using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.Raylib;

/// <summary>
/// Decides what of the kept frame a new frame paints again: it draws the world into a <see cref="FrameRecord"/>,
/// compares that with the frame on screen and answers the changed regions, the whole frame (the first one, or after
/// the pixels of a texture or a glyph atlas changed), or nothing.
/// </summary>
internal sealed class RepaintPlan(RaylibRenderer renderer, Rect screen)
{
    private readonly FrameRecord _record = new(renderer);
    private readonly DamageRegions _damage = new();
    private bool _hasShown;
    private int _shownVersion;

    /// <summary>What the last <see cref="Plan"/> found to paint.</summary>
    public DamageRegions Damage => _damage;

    /// <summary>Records the world's frame; false when it paints what is on screen already.</summary>
    public bool Plan(World world)
    {
        _record.Begin(screen);
        world.Draw(_record);
        _damage.Begin(screen);
        int version = renderer.ContentVersion;
        if (!_hasShown || version != _shownVersion) _damage.MarkWhole();
        else _record.AddChanges(_damage);
        _record.Shown();
        _shownVersion = version;
        _hasShown = true;
        return _damage.Whole || !_damage.IsEmpty;
    }
}
