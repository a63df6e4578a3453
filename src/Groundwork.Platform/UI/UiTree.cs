using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>
/// The order in which UI is drawn and hit: canvases by sorting order (then creation order),
/// each one depth first, parents before children, siblings in order. The drawer and the event
/// system both walk it, so what is on top for the eye is on top for the pointer.
/// </summary>
public static class UiTree
{
    public static IReadOnlyList<Canvas> Canvases(Engine engine) =>
        engine.FindObjectsOfType<Canvas>(includeInactive: false)
            .Where(c => c.IsActiveAndEnabled && c.GameObject.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null)
            .Select((c, i) => (c, i))
            .OrderBy(p => p.c.SortingOrder).ThenBy(p => p.i)
            .Select(p => p.c)
            .ToList();

    /// <summary>Every active element of a canvas in draw order.</summary>
    public static List<UiElement> Walk(Canvas canvas)
    {
        var list = new List<UiElement>();
        WalkInto(canvas.GameObject, null, 0, list);
        return list;
    }

    private static void WalkInto(GameObject go, UiRect? clip, int depth, List<UiElement> list)
    {
        if (!go.ActiveInHierarchy) return;
        var rect = go.GetComponent<RectTransform>();
        if (rect is not null)
        {
            list.Add(new UiElement(rect, clip, depth));
            if (go.GetComponent<Mask>() is { Enabled: true })
            {
                var r = rect.ScreenRect;
                clip = clip is { } c ? c.Intersect(r) : r;
            }
        }
        foreach (var child in go.Transform.Children)
            WalkInto(child.GameObject, clip, depth + 1, list);
    }

    /// <summary>The topmost graphic under a window point that catches the pointer, or null.</summary>
    public static Graphic? Raycast(Engine engine, Vector2 screenPoint)
    {
        var canvases = Canvases(engine);
        for (var ci = canvases.Count - 1; ci >= 0; ci--)
        {
            var elements = Walk(canvases[ci]);
            for (var i = elements.Count - 1; i >= 0; i--)
            {
                var e = elements[i];
                if (e.Clip is { } clip && !clip.Contains(screenPoint)) continue;
                foreach (var g in e.Rect.GameObject.GetComponents<Graphic>())
                {
                    if (!g.IsActiveAndEnabled || !g.RaycastTarget) continue;
                    if (!e.Rect.ScreenRect.Contains(screenPoint)) continue;
                    if (!CanvasGroup.AllowsRaycasts(g.GameObject)) continue;
                    return g;
                }
            }
        }
        return null;
    }

    /// <summary>The nearest component of type T on the object or above it.</summary>
    public static T? Handler<T>(GameObject? from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is T handler && c.IsActiveAndEnabled) return handler;
        return null;
    }
}
