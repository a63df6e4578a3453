using Groundwork.Game.Frontend;

namespace Groundwork.Game.Vehicles;

/// <summary>The sound manager's effect slots the stone tools use (nothing when the scene has no sound manager).</summary>
public static class StoneSounds
{
    /// <summary>The saw in stone, looped while a stone is in reach.</summary>
    public const int SawSlot = 3;

    /// <summary>The drill on a breakable stone, looped while it touches.</summary>
    public const int DrillSlot = 5;

    /// <summary>A stone cut through or broken.</summary>
    public const int BreakSlot = 7;

    /// <summary>The breaker hammering, looped while a stone is in reach.</summary>
    public const int BreakerSlot = 10;

    public static void Loop(int slot) => SoundManager.instance?.PlayEffect_Loop(slot);

    public static void Stop(int slot) => SoundManager.instance?.StopEffect(slot);

    public static void Once(int slot) => SoundManager.instance?.PlayEffect_Instance(slot);
}
