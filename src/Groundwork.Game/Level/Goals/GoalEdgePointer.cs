using System.Globalization;
using System.Numerics;
using Groundwork.Game.Level.Flow;
using Groundwork.Platform.Core;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Level.Goals;

/// <summary>
/// Keeps the goal findable from the first second of play: while the goal (the nearest goal marked
/// on the corner map) is in view and clear of the HUD, its own sign shows it in the world; when
/// it is off screen, behind the player or under the HUD, an arrow at the edge of the clear middle
/// of the screen points the way, with the distance to go.
/// </summary>
public sealed class GoalEdgePointer : Component
{
    /// <summary>The pointer: the arrow and the distance under it, placed at the edge.</summary>
    public RectTransform? arrow;

    /// <summary>The arrow's picture, drawn pointing up, turned to point at the goal.</summary>
    public RectTransform? head;

    public Text? distance;

    /// <summary>The corner map: its target is the player, its goal marks are the goals.</summary>
    public Minimap? map;

    /// <summary>While any of these is up (the mission panel, the result panels) the arrow hides.</summary>
    public List<GameObject> hideWhile = [];

    /// <summary>The clear middle of the screen, in canvas units from each edge: below the bar of
    /// timer and coins, left of the corner map, above the driving controls.</summary>
    public float clearLeft = 70, clearTop = 170, clearRight = 380, clearBottom = 300;

    /// <summary>How high over its marker the goal is aimed at, metres (where its sign floats).</summary>
    public float aimHeight = 2.5f;

    /// <summary>The goal pointed at now, or null while the arrow is hidden.</summary>
    public GameObject? Pointing { get; private set; }

    protected override void LateUpdate()
    {
        if (arrow is null)
        {
            return;
        }

        var goal = Goal();
        var camera = Camera.Main;
        var canvas = arrow.CanvasOf();
        var hidden = goal is null || camera is null || canvas is null || GameDialogs.isGameOver || AnyCovering();
        var place = hidden ? null : EdgePlace(goal!, camera!, canvas!);
        Pointing = place is null ? null : goal;
        if (arrow.GameObject.ActiveSelf != place is not null)
        {
            arrow.GameObject.SetActive(place is not null);
        }

        if (place is not { } at)
        {
            return;
        }

        arrow.AnchoredPosition = new Vector2(at.Point.X, canvas!.Size.Y - at.Point.Y);
        head?.Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(-at.Direction.X, -at.Direction.Y) * 180f / MathF.PI);
        if (distance is not null)
        {
            var metres = ((goal!.Transform.Position - (map?.Center ?? camera!.Transform.Position)) with { Y = 0 }).Length();
            // Written when the whole metres change, not every frame.
            var whole = (int)MathF.Round(metres, MidpointRounding.AwayFromZero);
            if (whole != shownMetres || distance.Value.Length == 0)
            {
                shownMetres = whole;
                distance.Value = string.Create(CultureInfo.InvariantCulture, $"{whole} m");
            }
        }
    }

    private int shownMetres = -1;

    private bool AnyCovering()
    {
        foreach (var panel in hideWhile)
        {
            if (panel is { IsDestroyed: false, ActiveInHierarchy: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The nearest goal marked on the map and in play.</summary>
    private GameObject? Goal()
    {
        var from = map?.Center ?? Vector3.Zero;
        GameObject? best = null;
        var nearest = float.MaxValue;
        // The engine's live list rather than a fresh array: asked every frame.
        foreach (var icon in Engine.ActiveComponentsOf<MinimapIcon>())
        {
            if (!icon.ClampToEdge || !icon.IsActiveAndEnabled || icon.GameObject == map?.Target)
            {
                continue;
            }

            var d = Vector3.DistanceSquared(icon.Transform.Position, from);
            if (d < nearest)
            {
                (best, nearest) = (icon.GameObject, d);
            }
        }

        return best;
    }

    /// <summary>Where on the edge of the clear middle the arrow goes (canvas units, y down) and
    /// which way it points, or null while the goal shows in the clear middle itself.</summary>
    private (Vector2 Point, Vector2 Direction)? EdgePlace(GameObject goal, Camera camera, Canvas canvas)
    {
        var size = canvas.Size;
        var (pixel, inFront) = camera.WorldToScreenPoint(goal.Transform.Position + new Vector3(0, aimHeight, 0), canvas.ScreenSize);
        var seen = canvas.ScreenToCanvas(pixel);
        var (left, top) = (clearLeft, clearTop);
        var (right, bottom) = (MathF.Max(left + 1, size.X - clearRight), MathF.Max(top + 1, size.Y - clearBottom));
        if (inFront && seen.X >= left && seen.X <= right && seen.Y >= top && seen.Y <= bottom)
        {
            return null;
        }

        var middle = new Vector2((left + right) / 2, (top + bottom) / 2);
        var way = seen - middle;
        if (!inFront && way.Y < 0)
        {
            // Behind the player a goal on the ground projects upwards: it is turned round to, not driven at.
            way.Y = -way.Y;
        }

        if (way.LengthSquared() < 1e-4f)
        {
            way = new Vector2(0, 1);
        }

        var halfWidth = (right - left) / 2;
        var halfHeight = (bottom - top) / 2;
        var reach = MathF.Min(halfWidth / MathF.Max(MathF.Abs(way.X), 1e-4f), halfHeight / MathF.Max(MathF.Abs(way.Y), 1e-4f));
        var direction = Vector2.Normalize(way);
        return (middle + (way * MathF.Min(reach, 1f)), direction);
    }
}
