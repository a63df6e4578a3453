namespace Groundwork.Platform.Core;

/// <summary>The active, enabled components of one type, walked without a copy or an allocation.</summary>
public readonly struct ActiveComponents<T> where T : class
{
    private readonly Component[] _all;

    internal ActiveComponents(Component[] all) => _all = all;

    public Enumerator GetEnumerator() => new(_all);

    public struct Enumerator
    {
        private readonly Component[] _all;
        private int _index;

        internal Enumerator(Component[] all)
        {
            _all = all;
            _index = -1;
        }

        public readonly T Current => (T)(object)_all[_index];

        public bool MoveNext()
        {
            while (++_index < _all.Length)
                if (_all[_index].IsActiveAndEnabled) return true;
            return false;
        }
    }
}
