using System.Collections;

namespace DataKit;

public abstract partial class CubeMap<GDicType, IDicType, GKey, IKey, IData>
{
    /// <summary>
    /// Hands out every present item, group by group, skipping empty groups. Holds one cursor
    /// into the outer map and one into the current group, and releases them as soon as it is
    /// done with them (end, abandon or failure).
    /// </summary>
    private sealed class Walk(GDicType groups) : IEnumerator<IData>
    {
        private IEnumerator<KeyValuePair<GKey, IDicType>>? _outer;
        private IEnumerator<KeyValuePair<IKey, IData>>? _inner;
        private bool _ended;
        private IData _current = default!;

        public IData Current => _current;
        object? IEnumerator.Current => _current;

        public bool MoveNext()
        {
            if (_ended) return false;
            try
            {
                _outer ??= groups.GetEnumerator();
                while (true)
                {
                    if (_inner is not null)
                    {
                        while (_inner.MoveNext())
                        {
                            IData item = _inner.Current.Value;
                            if (item is null) continue;
                            _current = item;
                            return true;
                        }
                        _inner.Dispose();
                        _inner = null;
                    }
                    if (!_outer.MoveNext())
                    {
                        Dispose();
                        return false;
                    }
                    IDicType group = _outer.Current.Value;
                    if (!IsNullOrZero(group)) _inner = group.GetEnumerator();
                }
            }
            catch
            {
                Dispose();
                throw;
            }
        }

        public void Reset() => throw new NotSupportedException("A walk cannot be restarted; call GetEnumerator again.");

        public void Dispose()
        {
            _ended = true;
            _current = default!;
            _inner?.Dispose();
            _inner = null;
            _outer?.Dispose();
            _outer = null;
        }
    }
}
