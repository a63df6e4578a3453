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
    /// <summary>The active canvases of <paramref name="engine"/> in draw order (lowest sorting order first).</summary>
    public static IReadOnlyList<Canvas> Canvases(Engine engine) =>
        engine.GetSystem<EventSystem>() is { } events ? events.Canvases : CanvasList.Compute(engine);

    /// <summary>Every active element of a canvas in draw order, placed top-down in one pass.</summary>
    public static List<UiElement> Walk(Canvas canvas)
    {
        var list = new List<UiElement>();
        var root = RectTransform.CanvasFrame(canvas);
        WalkInto(new Walker(canvas, root, list), canvas.GameObject, root, 0, null, 0);
        return list;
    }

    private readonly record struct Walker(Canvas Canvas, RectTransform.Frame Root, List<UiElement> List);

    private static void WalkInto(Walker w, GameObject go, RectTransform.Frame parent, float rotation, UiRect? clip, int depth)
    {
        if (!go.ActiveInHierarchy) return;
        if (go.GetComponent<Canvas>() is null && go.Transform.LocalRotation != Quaternion.Identity)
            rotation += go.Transform.LocalEulerAngles.Z;
        var rect = go.GetComponent<RectTransform>();
        var childFrame = w.Root; // children of a plain object sit in the canvas
        if (rect is not null)
        {
            childFrame = rect.FrameIn(parent);
            var screen = RectTransform.ScreenRectOf(childFrame, w.Canvas);
            w.List.Add(new UiElement(rect, screen, RectTransform.ScreenScaleOf(childFrame, w.Canvas), rotation, clip, depth));
            if (go.GetComponent<Mask>() is { Enabled: true }) clip = clip is { } c ? c.Intersect(screen) : screen;
        }
        foreach (var child in go.Transform.Children)
            WalkInto(w, child.GameObject, childFrame, rotation, clip, depth + 1);
    }

    /// <summary>The topmost graphic under a window point that catches the pointer, or null.</summary>
    public static Graphic? Raycast(Engine engine, Vector2 screenPoint)
    {
        var canvases = Canvases(engine);
        for (var ci = canvases.Count - 1; ci >= 0; ci--)
        {
            var root = RectTransform.CanvasFrame(canvases[ci]);
            if (TopmostIn(canvases[ci], canvases[ci].GameObject, root, root, screenPoint) is { } hit) return hit;
        }
        return null;
    }

    /// <summary>Searches a branch in reverse draw order: last child first, children before their parent.</summary>
    private static Graphic? TopmostIn(Canvas canvas, GameObject go, RectTransform.Frame root, RectTransform.Frame parent, Vector2 point)
    {
        if (!go.ActiveInHierarchy) return null;
        var rect = go.GetComponent<RectTransform>();
        var frame = rect?.FrameIn(parent) ?? root;
        UiRect? screen = null;
        if (rect is not null && go.GetComponent<Mask>() is { Enabled: true })
        {
            screen = RectTransform.ScreenRectOf(frame, canvas);
            if (!screen.Value.Contains(point)) return null; // nothing inside a mask shows outside it
        }
        var children = go.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (TopmostIn(canvas, children[i].GameObject, root, frame, point) is { } hit) return hit;
        if (rect is null) return null;
        foreach (var c in go.ComponentSpan)
        {
            if (c is not Graphic { RaycastTarget: true } g || !g.IsActiveAndEnabled) continue;
            screen ??= RectTransform.ScreenRectOf(frame, canvas);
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
        {
            foreach (var c in t.GameObject.ComponentSpan)
                if (c is T handler && c.IsActiveAndEnabled) return handler;
        }

        return null;
    }
}
