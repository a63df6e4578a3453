namespace Groundwork.Game.Level.Setup;

/// <summary>A vehicle brought in once a level's intro cut-scene has run.</summary>
public sealed record DelayedActivation(SetupVehicle Vehicle, int CutSceneCamera, float Delay, float SpeedLimit, CameraSetup Camera);
