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
            if (TopmostIn(canvases[ci].GameObject, screenPoint) is { } hit) return hit;
        return null;
    }

    /// <summary>Searches a branch in reverse draw order: last child first, children before their parent.</summary>
    private static Graphic? TopmostIn(GameObject go, Vector2 point)
    {
        if (!go.ActiveInHierarchy) return null;
        var rect = go.GetComponent<RectTransform>();
        UiRect? screen = null;
        if (rect is not null && go.GetComponent<Mask>() is { Enabled: true })
        {
            screen = rect.ScreenRect;
            if (!screen.Value.Contains(point)) return null; // nothing inside a mask shows outside it
        }
        var children = go.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (TopmostIn(children[i].GameObject, point) is { } hit) return hit;
        if (rect is null) return null;
        foreach (var c in go.Components)
        {
            if (c is not Graphic { RaycastTarget: true } g || !g.IsActiveAndEnabled) continue;
            screen ??= rect.ScreenRect;
            if (!screen.Value.Contains(point)) return null;
            if (!CanvasGroup.AllowsRaycasts(go)) return null;
            return g;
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
