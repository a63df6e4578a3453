namespace Groundwork.Game.Level.Setup;

/// <summary>The player vehicle's follow distance and height and the driving camera's pitch.</summary>
public readonly record struct CameraSetup(float Distance, float Height, float Pitch);
