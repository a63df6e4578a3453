namespace Groundwork.Platform.Audio;

/// <summary>
/// How a space answers the sounds made in it: how much of every effect goes to the reverb, how
/// long the tail rings, how soon it starts and how dull the walls make it.
/// </summary>
/// <param name="Send">Share of each effect sound sent into the room, 0..1.</param>
/// <param name="Feedback">How much of the tail each pass keeps, 0..0.98: higher rings longer.</param>
/// <param name="Damping">How much each pass dulls the tail, 0 (bright stone) .. 1 (soft).</param>
/// <param name="PreDelaySeconds">Gap before the first reflections (the walls' distance).</param>
/// <param name="Width">Stereo spread of the tail, 0 (mono) .. 1.</param>
public sealed record RoomAcoustics(float Send, float Feedback, float Damping, float PreDelaySeconds = 0.02f, float Width = 1f)
{
    /// <summary>A rock bore: a long, fairly bright tail that starts after the walls' first answer.</summary>
    public static RoomAcoustics Tunnel { get; } = new(Send: 0.32f, Feedback: 0.86f, Damping: 0.35f, PreDelaySeconds: 0.035f);

    /// <summary>A short bright room, for a touch of space (music).</summary>
    public static RoomAcoustics Hall { get; } = new(Send: 0.22f, Feedback: 0.8f, Damping: 0.45f, PreDelaySeconds: 0.015f);
}
