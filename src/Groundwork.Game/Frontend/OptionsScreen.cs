/*
 * Steps graphics and accessibility options by name and shows their current values. A press reaches
 * Step, which changes one setting and saves; Update then rewrites the labels from Caption each
 * frame, so Step need not touch them. The draw distance goes its own way through the slider
 * listeners that OnEnable attaches. The settings objects hold the state, and the screen keeps no
 * copy.
 */
using System.Globalization;
using Groundwork.Game.Level.Flow;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

/// <summary>
/// The options screen: graphics (shadows, edge smoothing, draw distance, vsync, frame cap) and
/// accessibility (text size, goal shapes, calmer camera). Each press steps an option to its next
/// value and keeps it in the settings file at once.
/// </summary>
public sealed class OptionsScreen : Component
{
    /// <summary>
    /// These strings are the keys that Step and Caption switch on and that values must use; a key
    /// outside this set gets an empty caption.
    /// </summary>
    public const string Shadows = "Shadows", AntiAliasing = "Anti-aliasing", VSync = "Vsync", FrameCap = "Frame cap",
        TextSize = "Text size", GoalShapes = "Goal shapes on the map", ReducedShake = "Reduced camera shake";

    /// <summary>The options with a button, in the order shown; the draw distance has a slider.</summary>
    public static readonly IReadOnlyList<string> Steps = [Shadows, AntiAliasing, VSync, FrameCap, TextSize, GoalShapes, ReducedShake];

    public const float MinDrawDistance = 150, MaxDrawDistance = 1000;

    public Dictionary<string, Text> values = [];
    public Slider? drawDistance;
    public Text? drawDistanceValue;

    private GraphicsSettings Graphics => GraphicsSettings.For(Engine);
    private AccessibilitySettings Access => AccessibilitySettings.For(Engine);

    /// <summary>Steps an option to its next value.</summary>
    public void Step(string option)
    {
        LevelSounds.Click();
        var g = Graphics;
        var a = Access;
        switch (option)
        {
            case Shadows: g.Shadows = Next(g.Shadows); break;
            case AntiAliasing: g.AntiAliasing = Next(g.AntiAliasing); break;
            case VSync: g.VSync = !g.VSync; break;
            case FrameCap: g.FrameCap = Next(GraphicsSettings.FrameCaps, g.FrameCap); break;
            case TextSize: a.TextSize = Next(AccessibilitySettings.TextSizes, a.TextSize); break;
            case GoalShapes: a.GoalShapes = !a.GoalShapes; break;
            case ReducedShake: a.ReducedShake = !a.ReducedShake; break;
        }

        // Both settings are saved whichever one changed, and also when the option matched no case.
        g.Save(Engine);
        a.Save(Engine);
    }

    protected override void OnEnable()
    {
        if (drawDistance is null) return;
        // Maps metres onto the slider's 0 to 1: 575 m gives (575 - 150) / 850 = 0.5. Setting it
        // without notifying keeps showing the screen from counting as a change.
        drawDistance.SetWithoutNotify((Graphics.DrawDistance - MinDrawDistance) / (MaxDrawDistance - MinDrawDistance));
        // OnEnable runs at each showing, so old listeners are cleared first or they would pile up.
        // This also drops listeners attached by other code.
        drawDistance.OnValueChanged.RemoveAllListeners();
        // Takes effect while dragging, in whole metres; halves round to the even number, so 0.25
        // gives 362.5 and then 362. The file is written only by the commit listener below.
        drawDistance.OnValueChanged.AddListener(v => Graphics.DrawDistance = MathF.Round(MinDrawDistance + (v * (MaxDrawDistance - MinDrawDistance)), 0));
        drawDistance.OnCommitted.RemoveAllListeners();
        drawDistance.OnCommitted.AddListener(_ => Graphics.Save(Engine));
    }

    protected override void Update()
    {
        foreach (var (option, label) in values)
        {
            label.Value = Caption(option);
        }

        if (drawDistanceValue is not null)
        {
            drawDistanceValue.Value = Graphics.DrawDistance.ToString("0", CultureInfo.InvariantCulture) + " m";
        }
    }

    /// <summary>What an option's button shows now.</summary>
    public string Caption(string option)
    {
        var g = Graphics;
        var a = Access;
        // Inside this class the bare name AntiAliasing is the string constant, so the enum values
        // need their longer name. A frame cap of 0 reads as no cap, and a text scale of 1.25 as
        // 125%.
        return option switch
        {
            Shadows => g.Shadows.ToString(),
            AntiAliasing => g.AntiAliasing switch
            {
                Platform.Rendering.AntiAliasing.Fxaa => "FXAA",
                Platform.Rendering.AntiAliasing.Msaa => "MSAA 4x (from the next start)",
                var other => other.ToString(),
            },
            VSync => g.VSync ? "On" : "Off",
            FrameCap => g.FrameCap == 0 ? "No cap" : g.FrameCap.ToString(CultureInfo.InvariantCulture) + " fps",
            TextSize => Math.Round(a.TextScale * 100).ToString(CultureInfo.InvariantCulture) + "%",
            GoalShapes => a.GoalShapes ? "On" : "Off",
            ReducedShake => a.ReducedShake ? "On" : "Off",
            _ => "",
        };
    }

    /// <summary>
    /// Follows the enum's numeric order and wraps from the last value to the first. An undefined
    /// value has index -1, and (-1 + 1) % length also gives the first.
    /// </summary>
    private static T Next<T>(T value) where T : struct, Enum
    {
        var all = Enum.GetValues<T>();
        return all[(Array.IndexOf(all, value) + 1) % all.Length];
    }

    /// <summary>
    /// Wraps like the enum version, and a value not on offer moves to the first entry. The list
    /// must not be empty, or the remainder divides by zero.
    /// </summary>
    private static int Next(IReadOnlyList<int> offered, int value)
    {
        var at = offered.ToList().IndexOf(value);
        return offered[(at + 1) % offered.Count];
    }
}
