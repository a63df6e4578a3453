/*
 * Turns the active player's speed and direction into a texture offset on this object's track
 * material at each physics step. Start decides once whether the track takes part, from the
 * controller found under the excavator object; the level index then picks the axis that scrolls.
 */
using System.Numerics;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Vehicles;

/// <summary>Scrolls the track texture of one track mesh while the vehicle drives.</summary>
public class ExcavatorChainRotation : Component
{
    /// <summary>Levels whose track meshes scroll sideways in texture space.</summary>
    private static readonly int[] SidewaysLevels = [6, 7];

    public GameObject? Excavator;
    public bool controable;
    public int speed;
    public int direction;
    public float mult = 10f;
    public float temp;
    public float roundtemp;

    protected override void Start() =>
        controable = Excavator?.GetComponentInChildren<VehicleController>(includeInactive: true)?.CanControl ?? false;

    protected override void FixedUpdate()
    {
        if (!controable || VehicleSystem.For(Engine).ActivePlayer is not { } player)
        {
            return;
        }

        speed = (int)player.Speed;
        direction = player.Direction;
        // The cast drops the fraction, so below speed 1 the track keeps its last offset.
        if (speed < 1)
        {
            return;
        }

        temp = -direction * 0.1f * speed * Time.TimeSinceStart;
        mult = 10f;
        // Snaps the offset to steps of 0.05: speed 3 forward at 2.4 seconds gives temp -0.72,
        // rounded to -0.7, halved to -0.35.
        roundtemp = MathF.Round(temp * 10f, MidpointRounding.ToEven) / 10f * 0.5f;
        if (GetComponent<MeshRenderer>() is { } track)
        {
            track.Material.TextureOffset = Array.IndexOf(SidewaysLevels, GlobalScripts.CurrLevelIndex) >= 0
                ? new Vector2(roundtemp, 0)
                : new Vector2(0, roundtemp);
        }
    }
}
