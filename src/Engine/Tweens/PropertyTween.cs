namespace CrystalNebula.Engine.Tweens;

/// <summary>
/// A tween of any property reached through a getter and a setter (a widget's size, fill amount, colour, a
/// field of a game object). The delegates are made once, when the tween is made; frames call them only.
/// </summary>
public abstract class PropertyTween<T> : ValueTween<T> where T : struct
{
    private Func<T>? _getter;
    private Action<T>? _setter;

    internal void Bind(Func<T> getter, Action<T> setter)
    {
        _getter = getter;
        _setter = setter;
    }

    protected sealed override T Read() => _getter!();

    protected sealed override void Write(T value) => _setter!(value);

    protected override void Clear()
    {
        base.Clear();
        _getter = null;
        _setter = null;
    }
}
