using Groundwork.Platform.Core;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Audio;

/// <summary>
/// Names the family of a vehicle so its engine sounds like one: add it to the vehicle's object
/// and set <see cref="Family"/>; the vehicle's engine sound takes that family's voice.
/// </summary>
public sealed class EngineVoice : Component
{
    public VehicleFamily Family
    {
        get;
        set
        {
            field = value;
            if (IsAttached) Apply();
        }
    }

    private bool IsAttached { get; set; }

    protected override void Awake()
    {
        IsAttached = true;
        Apply();
    }

    private void Apply()
    {
        var sound = GetComponent<VehicleEngineSound>() ?? GameObject.AddComponent<VehicleEngineSound>();
        sound.Profile = EngineVoices.For(Family);
    }
}
