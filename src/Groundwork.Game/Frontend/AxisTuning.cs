using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

/// <summary>The invert switch and the dead-zone and sensitivity sliders of one axis on the controls screen.</summary>
public sealed class AxisTuning
{
    /// <summary>Dead zone at the slider's right end.</summary>
    public const float MaxDeadZone = 0.9f;

    /// <summary>Sensitivity at the slider's ends.</summary>
    public const float MinSensitivity = 0.25f, MaxSensitivity = 2.5f;

    public required string Action { get; init; }
    public required Text Invert { get; init; }
    public required Slider DeadZone { get; init; }
    public required Text DeadZoneValue { get; init; }
    public required Slider Sensitivity { get; init; }
    public required Text SensitivityValue { get; init; }

    public static float DeadZoneAt(float slider) => slider * MaxDeadZone;
    public static float SliderForDeadZone(float deadZone) => deadZone / MaxDeadZone;
    public static float SensitivityAt(float slider) => MinSensitivity + (slider * (MaxSensitivity - MinSensitivity));
    public static float SliderForSensitivity(float sensitivity) => (sensitivity - MinSensitivity) / (MaxSensitivity - MinSensitivity);
}
