using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.Vehicles;

/// <summary>
/// Keeps its object on the vehicle the player drives, so the sounds it plays (a tool's loop, the
/// reverse beeper) come from that machine: panned and fading with its place from the camera.
/// </summary>
public sealed class AtPlayerVehicle : Component
{
    private AudioSource[] _sources = [];

    /// <inheritdoc/>
    protected override void Awake()
    {
        _sources = GameObject.GetComponents<AudioSource>();
        foreach (var source in _sources)
        {
            source.MinDistance = 8f;
            source.MaxDistance = 150f;
        }
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        // Without a vehicle (the menus) the channel is heard as it always was, from nowhere in particular.
        var player = VehicleSystem.For(Engine).ActivePlayer;
        if (player is not null) Transform.Position = player.Transform.Position;
        foreach (var source in _sources) source.SpatialBlend = player is null ? 0f : 1f;
    }
}
