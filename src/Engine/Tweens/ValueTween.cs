namespace CrystalNebula.Engine.Tweens;

/// <summary>A tween between a start value read when it begins and a fixed end value.</summary>
public abstract class ValueTween<T> : Tween where T : struct
{
    /// <summary>The value read when the tween began (default before that).</summary>
    public T From { get; private set; }

    public T To { get; internal set; }

    protected abstract T Read();

    protected abstract void Write(T value);

    protected abstract T Interpolate(T from, T to, float progress);

    protected sealed override void Begin() => From = Read();

    protected sealed override void Apply(float progress) => Write(Interpolate(From, To, progress));

    protected override void Clear()
    {
        From = default;
        To = default;
    }
}
