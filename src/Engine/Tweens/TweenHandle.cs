namespace CrystalNebula.Engine.Tweens;

/// <summary>
/// A lasting reference to one tween. The tween object is reused once it ends; the handle notices and then
/// reads as inactive, and killing through it does nothing.
/// </summary>
public readonly struct TweenHandle(Tween? tween, int generation)
{
    private readonly Tween? _tween = tween;
    private readonly int _generation = generation;

    public static TweenHandle None => default;

    public bool IsActive => _tween is not null && _tween.Generation == _generation && _tween.IsActive;

    public void Kill(bool complete = false)
    {
        if (IsActive) _tween!.Kill(complete);
    }
}
