namespace Groundwork.Platform.Core;

/// <summary>
/// Components kept in the order the frame visits them (object creation order, then the order
/// they were added). Readers walk a snapshot that is only rebuilt after a change, so hooks may
/// add or remove components while a phase is being walked without costing a copy every frame.
/// </summary>
internal sealed class OrderedComponents
{
    private readonly List<Component> _items = [];
    private Component[]? _snapshot;

    public int Count => _items.Count;

    public void Add(Component c)
    {
        var at = IndexOf(c.VisitOrder);
        if (at >= 0) return;
        _items.Insert(~at, c);
        _snapshot = null;
    }

    public void Remove(Component c)
    {
        var at = IndexOf(c.VisitOrder);
        if (at < 0) return;
        _items.RemoveAt(at);
        _snapshot = null;
    }

    /// <summary>The members as they were at the last change; do not write to it.</summary>
    public Component[] Snapshot() => _snapshot ??= [.. _items];

    /// <summary>Fills an empty list at once from members given in any order.</summary>
    public void Reset(IEnumerable<Component> members)
    {
        _items.Clear();
        _items.AddRange(members);
        _items.Sort(static (a, b) => a.VisitOrder.CompareTo(b.VisitOrder));
        _snapshot = null;
    }

    private int IndexOf(long key)
    {
        int lo = 0, hi = _items.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            var k = _items[mid].VisitOrder;
            if (k == key) return mid;
            if (k < key) lo = mid + 1;
            else hi = mid - 1;
        }
        return ~lo;
    }
}
