using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>The root canvases of an engine in draw order, worked out again only after something
/// that places UI changed (a canvas added, switched, re-parented or re-sorted).</summary>
internal sealed class CanvasList(Engine engine)
{
    private int _at = -1;
    private IReadOnlyList<Canvas> _canvases = [];

    public IReadOnlyList<Canvas> Current
    {
        get
        {
            var version = engine.UiVersion;
            if (version == _at) return _canvases;
            _at = version;
            _canvases = Compute(engine);
            return _canvases;
        }
    }

    public static IReadOnlyList<Canvas> Compute(Engine engine)
    {
        var roots = new List<Canvas>();
        foreach (var c in engine.ActiveComponentsOf<Canvas>())
            if (c.GameObject.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null) roots.Add(c);
        // A stable sort: equal orders keep creation order.
        return [.. roots.Select((c, i) => (c, i)).OrderBy(p => p.c.SortingOrder).ThenBy(p => p.i).Select(p => p.c)];
    }
}
