using Groundwork.Platform.Core;
using Groundwork.Platform.Input;

namespace Groundwork.Game.Level.Autopilots;

/// <summary>
/// With --autoplay the test drive shows itself off: the truck rolls forward for a while and the
/// pit is dug under the marker, through the same axes and dig call the player uses.
/// </summary>
public sealed class TestDriveAutopilot : Component, IAxisSource
{
    private double _start;

    /// <summary>Whether the autopilot is digging now (the dig marker reads it beside the G key).</summary>
    public bool Digging => Elapsed is > 0.5 and < 2.2;

    private double Elapsed => Time.TimeSinceStart - _start;

    protected override void OnEnable()
    {
        _start = Time.TimeSinceStart;
        Engine.Input.AxisSources.Add(this);
    }

    protected override void OnDisable() => Engine.Input.AxisSources.Remove(this);

    /// <summary>Once the pit is dug, the camera's showcase orbit circles it.</summary>
    protected override void Update()
    {
        if (Digging || _showing || GameObject.FindObjectOfType<Platform.Vehicles.ShowcaseOrbit>(true) is not { } orbit) return;
        if (Elapsed < 2.3 || GameObject.Find("Dig Marker") is not { } marker) return;
        _showing = true;
        orbit.Target = marker.Transform;
        orbit.Distance = 11f;
        orbit.Height = 12f;
        orbit.Enabled = true;
    }

    private bool _showing;

    public float GetAxis(string axis, InputState state) =>
        axis == "Vertical" && Elapsed is > 0.5 and < 2.6 ? 0.7f : 0f;
}
