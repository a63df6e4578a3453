namespace Groundwork.Platform.Core;

/// <summary>Argument checks for the setters of the engine's public types: a bad value is refused
/// where it is set, not found frames later as a NaN in the physics or the renderer.</summary>
internal static class Check
{
    public static float NonNegative(float value, string name) =>
        float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(name, value, "Must be a finite number, zero or more.");

    public static float Positive(float value, string name) =>
        float.IsFinite(value) && value > 0 ? value : throw new ArgumentOutOfRangeException(name, value, "Must be a finite number greater than zero.");

    public static float InRange(float value, float min, float max, string name) =>
        value >= min && value <= max ? value : throw new ArgumentOutOfRangeException(name, value, $"Must be from {min} to {max}.");
}
