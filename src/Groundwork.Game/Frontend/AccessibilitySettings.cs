using System.ComponentModel.DataAnnotations;
using Groundwork.Platform.Core;
using Groundwork.Platform.Settings;

namespace Groundwork.Game.Frontend;

/// <summary>The "accessibility" section of the settings file: text size, goal shapes on the map and a calmer camera.</summary>
public sealed class AccessibilitySettings
{
    public const string SectionName = "accessibility";

    /// <summary>The text sizes the options offer, in per cent.</summary>
    public static readonly IReadOnlyList<int> TextSizes = [100, 125, 150];

    /// <summary>Size of all text, in per cent of the designed size: 100, 125 or 150.</summary>
    [Range(100, 150)]
    public int TextSize { get; set; } = 100;

    /// <summary>Goals on the map differ by shape as well as by colour.</summary>
    public bool GoalShapes { get; set; } = true;

    /// <summary>Blasts and rough ground shake the camera a fifth as much.</summary>
    public bool ReducedShake { get; set; }

    /// <summary>How much of a camera shake is kept.</summary>
    public float ShakeFactor => ReducedShake ? 0.2f : 1f;

    /// <summary>The text size as a factor, snapped to the nearest size offered.</summary>
    public float TextScale
    {
        get
        {
            // Read every frame; a loop rather than MinBy, which allocates.
            var nearest = TextSizes[0];
            for (var i = 1; i < TextSizes.Count; i++)
            {
                if (Math.Abs(TextSizes[i] - TextSize) < Math.Abs(nearest - TextSize))
                {
                    nearest = TextSizes[i];
                }
            }

            return nearest / 100f;
        }
    }

    public static AccessibilitySettings For(Engine engine) => SettingsFile.For(engine).Section<AccessibilitySettings>(SectionName);

    public void Save(Engine engine) => SettingsFile.For(engine).Store(SectionName, this);
}
