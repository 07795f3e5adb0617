namespace CrystalNebula.Engine.Animation;

/// <summary>
/// A float over time from keyframes, blended linearly between keys (or held until the next key when
/// <see cref="Stepped"/>). Before the first key it reads the first value, after the last the last value;
/// an empty curve reads 0. Keys may be added in any order.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<float> _times = new(4);
    private readonly List<float> _values = new(4);

    public AnimationCurve(bool stepped = false) => Stepped = stepped;

    public bool Stepped { get; }

    public int KeyCount => _times.Count;

    /// <summary>Time of the last key; 0 when empty.</summary>
    public float EndTime => _times.Count == 0 ? 0f : _times[^1];

    /// <summary>Adds a key, replacing one at the same time.</summary>
    public AnimationCurve Add(float time, float value)
    {
        int i = _times.BinarySearch(time);
        if (i >= 0)
        {
            _values[i] = value;
            return this;
        }
        i = ~i;
        _times.Insert(i, time);
        _values.Insert(i, value);
        return this;
    }

    public float Evaluate(float time)
    {
        int n = _times.Count;
        if (n == 0) return 0f;
        if (time <= _times[0]) return _values[0];
        if (time >= _times[n - 1]) return _values[n - 1];
        // Few keys per curve: a binary search is not worth its branches.
        int i = 1;
        while (_times[i] < time) i++;
        if (Stepped) return _times[i] == time ? _values[i] : _values[i - 1];
        float t0 = _times[i - 1], t1 = _times[i];
        float f = (time - t0) / (t1 - t0);
        return _values[i - 1] + (_values[i] - _values[i - 1]) * f;
    }
}
