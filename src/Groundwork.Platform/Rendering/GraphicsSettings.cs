using System.ComponentModel.DataAnnotations;
using System.Text.Json.Serialization;
using Groundwork.Platform.Core;
using Groundwork.Platform.Settings;

namespace Groundwork.Platform.Rendering;

/// <summary>
/// The "graphics" section of the settings file: what the player chose in the options for shadows,
/// edge smoothing, draw distance, vsync and the frame cap. The window reads it every frame, so a
/// change shows at once (multisampling excepted: the window asks for it when it opens).
/// </summary>
public sealed class GraphicsSettings
{
    /// <summary>The section's name in the settings file.</summary>
    public const string SectionName = "graphics";

    /// <summary>Shadow map sizes of <see cref="ShadowQuality.Low"/> and <see cref="ShadowQuality.High"/>.</summary>
    public const int LowShadowMap = 1024, HighShadowMap = 4096;

    /// <summary>The frame caps the options offer, in frames per second; 0 is no cap.</summary>
    public static readonly IReadOnlyList<int> FrameCaps = [30, 60, 120, 144, 0];

    /// <summary>How sharp the sun's shadows are.</summary>
    /// <value>Default is <see cref="ShadowQuality.Medium"/>, the scene's own shadow map.</value>
    [JsonConverter(typeof(JsonStringEnumConverter<ShadowQuality>))]
    public ShadowQuality Shadows { get; set; } = ShadowQuality.Medium;

    /// <summary>How edges are smoothed.</summary>
    /// <value>Default is <see cref="Rendering.AntiAliasing.Auto"/>.</value>
    [JsonConverter(typeof(JsonStringEnumConverter<AntiAliasing>))]
    public AntiAliasing AntiAliasing { get; set; } = AntiAliasing.Auto;

    /// <summary>How far the cameras see, in metres; the fog closes in so the edge does not show.</summary>
    /// <value>Default is 1000 (the cameras' own far plane); 150 to 1000.</value>
    [Range(150, 1000)]
    public float DrawDistance { get; set; } = 1000f;

    /// <summary>Wait for the display's refresh before showing a frame (no tearing).</summary>
    /// <value>Default is true.</value>
    public bool VSync { get; set; } = true;

    /// <summary>The most frames drawn a second; 0 for no cap.</summary>
    /// <value>Default is 60; 0 to 360.</value>
    [Range(0, 360)]
    public int FrameCap { get; set; } = 60;

    /// <summary>The section in <paramref name="engine"/>'s settings.</summary>
    public static GraphicsSettings For(Engine engine) => SettingsFile.For(engine).Section<GraphicsSettings>(SectionName);

    /// <summary>The shadow map size for a scene that asks for <paramref name="sceneSize"/>, or 0 with shadows off.</summary>
    public int ShadowMapSize(int sceneSize) => Shadows switch
    {
        ShadowQuality.Off => 0,
        ShadowQuality.Low => Math.Min(LowShadowMap, sceneSize),
        ShadowQuality.High => Math.Max(HighShadowMap, sceneSize),
        _ => sceneSize,
    };

    /// <summary>Keeps the section in <paramref name="engine"/>'s settings file.</summary>
    public void Save(Engine engine) => SettingsFile.For(engine).Store(SectionName, this);
}
