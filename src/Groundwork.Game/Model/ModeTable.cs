namespace Groundwork.Game.Model;

/// <summary>Helpers over the stored mode value.</summary>
public static class ModeTable
{
    public static IReadOnlyList<ModeType> All { get; } = Enum.GetValues<ModeType>();

    /// <summary>A stored mode outside the known modes is played as off-road.</summary>
    public static ModeType Normalize(int storedMode) =>
        Enum.IsDefined((ModeType)storedMode) ? (ModeType)storedMode : ModeType.OFF_ROAD;
}
