using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.UI;

/// <summary>The game's UI palette and proportions, in one place so every screen looks like one game.</summary>
public static class UiTheme
{
    public static readonly Color Panel = new(0.07f, 0.09f, 0.13f, 0.84f);
    public static readonly Color PanelLight = new(0.16f, 0.2f, 0.27f, 0.9f);
    public static readonly Color PanelBorder = new(1f, 1f, 1f, 0.12f);
    public static readonly Color Accent = Color.FromHex("#FFB300");
    public static readonly Color AccentDark = Color.FromHex("#E07A10");
    public static readonly Color Secondary = Color.FromHex("#2F7FD8");
    public static readonly Color Success = Color.FromHex("#34B36A");
    public static readonly Color Danger = Color.FromHex("#E0484D");
    public static readonly Color TextMain = new(0.97f, 0.98f, 1f);
    public static readonly Color TextMuted = new(0.72f, 0.77f, 0.84f);
    public static readonly Color TextOnAccent = new(0.12f, 0.09f, 0.04f);
    public static readonly Color BarTrack = new(0f, 0f, 0f, 0.45f);

    public const float PanelRadius = 32f;
    public const float ButtonRadius = 22f;
    public const float TitleSize = 64f;
    public const float BodySize = 38f;
    public const float CaptionSize = 40f;

    /// <summary>The smallest comfortable touch target, in canvas units.</summary>
    public const float TouchSize = 110f;
}
