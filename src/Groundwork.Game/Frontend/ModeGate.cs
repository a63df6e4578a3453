using Groundwork.Game.Model;

namespace Groundwork.Game.Frontend;

/// <summary>When a mode card opens: another mode's unlock count has to reach a threshold. The
/// forklift and road modes are always open; the chain runs forklift, city, tunnel, off-road, story.</summary>
public sealed record ModeGate(ModeType Mode, ModeType GatingMode, int Threshold, int MessageIndex)
{
    private static readonly ModeGate[] Gates =
    [
        new(ModeType.OFF_ROAD, ModeType.TUNNEL_CONSTRUCTION, 5, 1),
        new(ModeType.CITY, ModeType.FOLK_LIFTER, 5, 3),
        new(ModeType.TUNNEL_CONSTRUCTION, ModeType.CITY, 8, 0),
        new(ModeType.STORY, ModeType.OFF_ROAD, 10, 2),
    ];

    /// <summary>The gate of a mode, or null when the mode is always open.</summary>
    public static ModeGate? For(ModeType mode) => Gates.FirstOrDefault(g => g.Mode == mode);

    /// <summary>The gating mode's stored unlock count (0 when it was never stored).</summary>
    public int Progress => StoredKeys.Read(ModeProgressKeys.For(GatingMode).UnlockCountKey);

    public bool IsOpen => Progress >= Threshold;

    /// <summary>Levels still to open in the gating mode before this mode opens.</summary>
    public int Missing => Math.Max(0, Threshold - Progress);
}
