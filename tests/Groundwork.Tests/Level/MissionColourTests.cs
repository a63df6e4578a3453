using System.Text.RegularExpressions;
using Groundwork.Game.Level.Messages;
using Groundwork.Game.Model;
using Groundwork.Game.Runtime;
using Groundwork.Platform.Core;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Level;

/// <summary>A colour a mission names is a colour the player sees on that level's goal markers: every
/// level of every mode is built headless, and each colour word of its mission is matched against the
/// markers' colours as they are drawn (paint plus glow, fully lit), named by nearest hue.</summary>
public sealed partial class MissionColourTests
{
    private static readonly string[] ColourWords = ["red", "orange", "yellow", "green", "blue", "purple", "white"];

    public static TheoryData<ModeType> Modes => [.. GameEntry.Modes];

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_colour_a_mission_names_is_on_its_goal_markers(ModeType mode)
    {
        using var game = new GameTestHost();
        var missions = game.Enter(mode, 0).Frames(2).Engine.FindObjectsOfType<MessageTyping>(includeInactive: true).Single().startMessage;
        Assert.Equal(GameEntry.LevelCount(mode), missions.Length);

        var wrong = new List<string>();
        for (var level = 0; level < missions.Length; level++)
        {
            var named = Words().Matches(missions[level]).Select(m => m.Value.ToLowerInvariant()).Where(ColourWords.Contains).Distinct().ToList();
            if (named.Count == 0)
            {
                continue;
            }

            var shown = MarkerColours(game.Enter(mode, level).Frames(2).Engine);
            wrong.AddRange(named.Where(n => !shown.Contains(n)).Select(n => $"{mode} {level + 1}: says {n}, markers are {string.Join("/", shown)}"));
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Theory]
    [InlineData(0.95f, 0.42f, 0.11f, 0.95f, 0.42f, 0.11f, 1f, "yellow")] // orange paint that glows as brightly saturates to yellow
    [InlineData(0.95f, 0.42f, 0.11f, 0.95f, 0.42f, 0.11f, 0.3f, "orange")]
    [InlineData(0.22f, 0.88f, 0.54f, 0.22f, 0.88f, 0.54f, 0.3f, "green")]
    [InlineData(0.9f, 0.92f, 0.95f, 0f, 0f, 0f, 1f, "white")]
    public void Colours_are_named_by_what_is_drawn(float r, float g, float b, float er, float eg, float eb, float strength, string name) =>
        Assert.Equal(name, Name(Drawn(new Material(new Color(r, g, b)) { Emission = new Color(er, eg, eb, strength) })));

    /// <summary>The names of the colours drawn on the level's goal markers: the objects the map
    /// marks, other than vehicles, in the level's active layout.
    /// Markers of later stages wait hidden in that layout until their stage comes.</summary>
    private static HashSet<string> MarkerColours(Engine engine) =>
        engine.FindObjectsOfType<MinimapIcon>(includeInactive: true)
            .Where(icon => InActiveLayout(icon.Transform) && icon.GetComponentInParent<VehicleController>() is null)
            .SelectMany(icon => icon.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.Material).OfType<Material>())
            .Select(m => Name(Drawn(m)))
            .ToHashSet();

    private static bool InActiveLayout(Transform at)
    {
        while (at.Parent is { } parent)
        {
            at = parent;
        }

        return at.GameObject.ActiveSelf;
    }

    // The lit shader adds the glow, at its alpha's strength, to the lit paint; in full light the paint shows as it is.
    private static (float R, float G, float B) Drawn(Material m) =>
        (Math.Min(1, m.Color.R + (m.Emission.R * m.Emission.A)), Math.Min(1, m.Color.G + (m.Emission.G * m.Emission.A)), Math.Min(1, m.Color.B + (m.Emission.B * m.Emission.A)));

    private static string Name((float R, float G, float B) c)
    {
        var max = Math.Max(c.R, Math.Max(c.G, c.B));
        var min = Math.Min(c.R, Math.Min(c.G, c.B));
        if (max - min < 0.2f * max)
        {
            return max > 0.75f ? "white" : "grey";
        }

        var d = max - min;
        var hue = max == c.R ? 60 * (((c.G - c.B) / d + 6) % 6) : max == c.G ? 60 * (((c.B - c.R) / d) + 2) : 60 * (((c.R - c.G) / d) + 4);
        return hue switch
        {
            < 15 or >= 340 => "red",
            < 40 => "orange",
            < 70 => "yellow",
            < 170 => "green",
            < 260 => "blue",
            _ => "purple",
        };
    }

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Words();
}
