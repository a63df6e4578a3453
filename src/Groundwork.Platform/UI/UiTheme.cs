using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.UI;

/// <summary>The game's UI palette and proportions, in one place so every screen looks like one game.</summary>
public static class UiTheme
{
    /// <summary>Background of cards and bars: near-black blue, mostly opaque, so text stays readable over any
    /// scene.</summary>
    public static readonly Color Panel = new(0.07f, 0.09f, 0.13f, 0.84f);
    /// <summary>Background of buttons and inner panels, a step lighter than <see cref="Panel"/>.</summary>
    public static readonly Color PanelLight = new(0.16f, 0.2f, 0.27f, 0.9f);
    /// <summary>The faint white outline of panels.</summary>
    public static readonly Color PanelBorder = new(1f, 1f, 1f, 0.12f);
    /// <summary>The game's amber: main actions, highlights, the timer.</summary>
    public static readonly Color Accent = Color.FromHex("#FFB300");
    /// <summary>The darker orange of pressed accents and accent shadows.</summary>
    public static readonly Color AccentDark = Color.FromHex("#E07A10");
    /// <summary>Blue of secondary actions and headers.</summary>
    public static readonly Color Secondary = Color.FromHex("#2F7FD8");
    /// <summary>Green of level-complete panels and their titles.</summary>
    public static readonly Color Success = Color.FromHex("#34B36A");
    /// <summary>Green of confirm buttons (START, NEXT, RESUME, I AGREE): deep enough that white
    /// text reads on it at 6 : 1, and still at 4.5 : 1 while the button waits greyed.</summary>
    public static readonly Color Confirm = Color.FromHex("#1B7040");
    /// <summary>Red of failures, warnings and destructive buttons.</summary>
    public static readonly Color Danger = Color.FromHex("#E0484D");
    /// <summary>Colour of body text on panels.</summary>
    public static readonly Color TextMain = new(0.97f, 0.98f, 1f);
    /// <summary>Colour of secondary text (hints, captions) on panels.</summary>
    public static readonly Color TextMuted = new(0.72f, 0.77f, 0.84f);
    /// <summary>Dark text for labels set on <see cref="Accent"/>.</summary>
    public static readonly Color TextOnAccent = new(0.12f, 0.09f, 0.04f);
    /// <summary>The text colour that reads best on <paramref name="fill"/>: <see cref="TextMain"/>
    /// on dark fills, <see cref="TextOnAccent"/> on bright ones (amber, green).</summary>
    public static Color TextOn(Color fill) =>
        ContrastRatio(TextMain, fill) >= ContrastRatio(TextOnAccent, fill) ? TextMain : TextOnAccent;

    /// <summary>The contrast of two opaque colours as the accessibility guidelines reckon it,
    /// from 1 (alike) to 21 (black on white); alpha is ignored.</summary>
    public static double ContrastRatio(Color a, Color b)
    {
        double x = RelativeLuminance(a), y = RelativeLuminance(b);
        return (Math.Max(x, y) + 0.05) / (Math.Min(x, y) + 0.05);
    }

    /// <summary>The light a colour gives as the eye weighs it, 0 (black) to 1 (white), from its sRGB channels.</summary>
    public static double RelativeLuminance(Color c) => (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    private static double Linear(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);

    /// <summary>The dark plate under a label that sits over the world (snow, sky, shade), dense
    /// enough that white and amber text read at 4.5 : 1 on it whatever shows through.</summary>
    public static readonly Color WorldPlate = new(0.06f, 0.08f, 0.12f, 0.8f);

    /// <summary>The empty part of progress bars.</summary>
    public static readonly Color BarTrack = new(0f, 0f, 0f, 0.45f);

    /// <summary>Corner radius of panels, canvas units.</summary>
    public const float PanelRadius = 32f;
    /// <summary>Corner radius of buttons, canvas units.</summary>
    public const float ButtonRadius = 22f;
    /// <summary>Type size of panel titles, canvas units.</summary>
    public const float TitleSize = 64f;
    /// <summary>Type size of body text, canvas units.</summary>
    public const float BodySize = 38f;
    /// <summary>Type size of control captions, canvas units.</summary>
    public const float CaptionSize = 40f;

    /// <summary>The smallest comfortable touch target, in canvas units.</summary>
    public const float TouchSize = 110f;
}
