namespace Groundwork.Platform.Core;

/// <summary>The active, enabled components of one type, walked without a copy or an allocation.</summary>
public readonly struct ActiveComponents<T> where T : class
{
    private readonly Component[] _all;

    internal ActiveComponents(Component[] all) => _all = all;

    /// <summary>Walks the components with <c>foreach</c>; no copy is made, so do not add or remove components of the
    /// type during the walk.</summary>
    public Enumerator GetEnumerator() => new(_all);

    /// <summary>The walker <c>foreach</c> uses: skips components that are disabled, destroyed or on an inactive
    /// object.</summary>
    public struct Enumerator
    {
        private readonly Component[] _all;
        private int _index;

        internal Enumerator(Component[] all)
        {
            _all = all;
            _index = -1;
        }

        /// <summary>The component the walk stands on.</summary>
        public readonly T Current => (T)(object)_all[_index];

        /// <summary>Steps to the next active, enabled component; false at the end.</summary>
        public bool MoveNext()
        {
            while (++_index < _all.Length)
                if (_all[_index].IsActiveAndEnabled) return true;
            return false;
        }
    }
}
