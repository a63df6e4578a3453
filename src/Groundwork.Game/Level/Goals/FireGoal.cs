using System.Numerics;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Setup;
using Groundwork.Platform.Core;
using Groundwork.Platform.Particles;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Level.Goals;

/// <summary>The goal of a fire call: the engine that stops in it turns its water cannon on the
/// fire; the flames shrink, the smoke pales to steam and dies away, and the mission is won once the
/// fire is out.</summary>
public class FireGoal : Component
{
    /// <summary>Seconds of water the fire takes to go out.</summary>
    public const float ExtinguishSeconds = 5f;

    /// <summary>How long the last steam drifts off before the success.</summary>
    public const float SettleSeconds = 0.8f;

    /// <summary>Share of the spraying after which the smoke has turned to white steam.</summary>
    private const float SteamBy = 0.5f;

    public string cannonName = string.Empty;
    public string jetName = string.Empty;
    public ParticleSystem? flames;
    public ParticleSystem? smoke;
    public MeshRenderer? glow;
    public Vector3 target;
    public Color smokeColour;
    public Color steamColour;

    /// <summary>How far the fire is put out, 0 (burning) to 1 (out).</summary>
    public float Progress { get; private set; }

    public bool IsOut => Progress >= 1;

    private GameObject? manager;
    private ParticleSystem? jet;
    private bool arrived;
    private bool finished;
    private float settle;
    private float flameRate;
    private float smokeRate;
    private Color glowColour;

    protected override void Start()
    {
        manager = GameObject.FindWithTag(ExcavatorManager.ManagerTag);
        flameRate = flames?.RateOverTime ?? 0;
        smokeRate = smoke?.RateOverTime ?? 0;
        glowColour = glow?.Material.Emission ?? Color.Black;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (arrived || !GoalQualifiers.CompletesCheckpoint(other.GameObject))
        {
            return;
        }

        arrived = true;
        if (VehicleCommands.HasController(manager))
        {
            VehicleCommands.SetCanControl(manager, false);
        }

        if (Transform.ChildCount > 0)
        {
            Transform.GetChild(0).GameObject.SetActive(false);
        }

        // The crew's view from behind the engine, over the cannon to the fire (a wheel view taken on
        // the way would show only a tyre).
        if (VehicleSystem.For(Engine).ActiveCamera is { } camera)
        {
            camera.CameraModeIndex = (int)DrivingCameraMode.ThirdPerson;
        }

        var vehicle = other.Transform;
        while (vehicle.Parent is { } parent && vehicle.Find(cannonName) is null)
        {
            vehicle = parent;
        }

        if (vehicle.Find(cannonName) is { } cannon)
        {
            Aim(cannon);
        }
    }

    protected override void Update()
    {
        if (!arrived || finished)
        {
            return;
        }

        Progress = Math.Min(1, Progress + (Time.DeltaTime / ExtinguishSeconds));
        var left = 1 - Progress;
        if (flames is not null)
        {
            flames.RateOverTime = flameRate * left * left;
            flames.Transform.LocalScale = Vector3.One * (0.3f + (0.7f * left));
        }

        if (smoke is not null)
        {
            var steam = Math.Min(1, Progress / SteamBy);
            smoke.ColorOverLifetime = ColorGradient.Puff(Lerp(smokeColour, steamColour, steam), 0.85f);
            smoke.RateOverTime = smokeRate * Math.Min(1, left / (1 - SteamBy));
        }

        if (glow is not null)
        {
            glow.Material.Emission = glowColour with { A = glowColour.A * left };
        }

        if (!IsOut)
        {
            return;
        }

        flames?.Stop();
        smoke?.Stop();
        jet?.Stop();
        settle += Time.DeltaTime;
        if (settle >= SettleSeconds)
        {
            finished = true;
            manager?.GetComponent<ExcavatorManager>()?.LevelSuccess();
            ObjectiveHandler.instance?.EnemyKilled();
        }
    }

    /// <summary>Turns the roof cannon to the fire and opens its jet, aimed high enough that the
    /// falling stream lands in the flames.</summary>
    private void Aim(Transform cannon)
    {
        var from = cannon.Position;
        var to = target - from;
        var flat = new Vector2(to.X, to.Z).Length();
        cannon.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
        jet = cannon.Find(jetName)?.GameObject.GetComponent<ParticleSystem>();
        if (jet is null)
        {
            return;
        }

        var speed = (jet.StartSpeed.Min + jet.StartSpeed.Max) / 2;
        var flight = flat / speed;
        var drop = 0.5f * 9.81f * jet.GravityModifier * flight * flight;
        var aim = Vector3.Normalize(to + new Vector3(0, drop, 0));
        jet.Direction = Vector3.Transform(aim, Quaternion.Inverse(jet.Transform.Rotation));

        // The water lives as long as its flight, so the spray ends in the flames, not past them.
        jet.StartLifetime = new(flight, flight * 1.15f);
        jet.Play();
    }

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
}
