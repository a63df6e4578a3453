/*
 * Sets up the bomb level around the tunnel's charge spot. Build makes the rock plug, the placement
 * trigger and the charge in the worker's hand, along with the blast area, rubble and blast, which
 * start hidden. It then adds a BombHandler to the worker and gives it references to these and to
 * the on-foot panels. The positions along the bore derive from the charge spot, so moving that
 * moves the plug, area, rubble and blast with it.
 */
using System.Numerics;
using Groundwork.Game.Cameras;
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.Particles;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenes.SnowTunnel;

/// <summary>The bomb level's pieces in the bore: the rock plug, the charge spot, the blast area, the
/// blast itself (fire and smoke, the plug shattering, a boom that shakes the view) and the rubble it leaves.</summary>
public static class BombSite
{
    /// <summary>How far back from the plug the blast reaches, metres along the bore.</summary>
    public const float BlastReach = 24f;

    private const float PlugDepth = 4f;

    public static BombHandler Build(TunnelLevel level, WorkerModel.Parts worker, OnFootUi.Parts ui)
    {
        // The level must have a charge spot; reading Value without one throws. Its X is across the
        // bore and its Y along it.
        var spot = level.ChargeSpot!.Value;
        // The plug's near face stands 2.2 beyond the spot, and half its depth more gives the
        // centre. For a spot at 100 the face is at 102.2, the centre at 104.2 and the far side at
        // 106.2.
        var plugAt = new Vector3(0, 4, spot.Y + 2.2f + (PlugDepth / 2));
        var plugSize = new Vector3(TunnelLevels.BoreHalfWidth * 2.1f, 8.4f, PlugDepth);
        var plug = new Rock("Rock Plug", plugAt, plugSize, Palette.RockFace, 11)
        {
            With = go => go.AddComponent<BoxCollider>().Size = new Vector3(TunnelLevels.BoreHalfWidth * 2, 8, PlugDepth * 0.9f),
        }.Build();

        var placement = new Part(StoneNames.BombPlacement)
        {
            At = new Vector3(spot.X, 1, spot.Y),
            Children =
            {
                new Cylinder("Spot Ring", new Vector3(0, -0.95f, 0), 1.1f, 0.04f, Palette.Charge, 20) { Emission = Palette.Charge with { A = 0.6f } },
                new Part("Spot Arrow") { At = new Vector3(0, 2.4f, 0), Turn = new Vector3(180, 0, 0), Mesh = MeshFactory.Wedge(new Vector3(0.9f, 0.8f, 0.9f)), Color = Palette.Charge, Emission = Palette.Charge },
            },
            With = go =>
            {
                // The 2.2 square matches the ring's radius of 1.1. With the part 1 above the floor
                // and the box 2 high, the trigger starts at floor level, where the worker walks
                // in.
                var trigger = go.AddComponent<BoxCollider>();
                trigger.Size = new Vector3(2.2f, 2, 2.2f);
                trigger.IsTrigger = true;
                var icon = go.AddComponent<MinimapIcon>();
                icon.Color = Palette.Charge;
                icon.Shape = MinimapIconShape.Flag;
                icon.ClampToEdge = true;
                GoalBeacon.On(go);
            },
        }.Build();

        var areaLength = BlastReach + PlugDepth;
        // Runs from the plug's far face back to BlastReach in front of its near face. That is 28
        // long and centred 12 before the plug's centre, so a plug at 104.2 gives 78.2 to 106.2.
        // The orange line lies just inside the near end to mark where the danger stops.
        var area = new Part(StoneNames.BombArea)
        {
            At = new Vector3(0, 2, plugAt.Z - (areaLength / 2) + (PlugDepth / 2)),
            Hidden = true,
            Children =
            {
                new Block("Blast Line", new Vector3(0, -1.97f, -(areaLength / 2) + 0.3f), new Vector3(TunnelLevels.BoreHalfWidth * 2, 0.02f, 0.6f), Palette.HazardOrange)
                {
                    Emission = Palette.HazardOrange,
                },
            },
            With = go =>
            {
                var trigger = go.AddComponent<BoxCollider>();
                trigger.Size = new Vector3(TunnelLevels.BoreHalfWidth * 2, 4, areaLength);
                trigger.IsTrigger = true;
            },
        }.Build();

        var rubble = Rubble(plugAt);
        // Blast needs the plug's own centre and size because its shatter rock must take the plug's
        // place. The group sits 2.5 lower and 2 nearer, and the rock's local offset cancels
        // exactly that.
        var blast = Blast(plugAt, plugSize);
        var charge = ChargeModel.Build(worker.Hand);

        // The handler goes on the worker's root object, and its fields are filled straight after,
        // so the pieces above must be built first.
        var bomb = worker.Root.AddComponent<BombHandler>();
        bomb.bombArea = area;
        bomb.bombPlacement = placement;
        bomb.Stones = rubble;
        bomb.stonetoHide = plug;
        bomb.bombObj = charge;
        bomb.bombParticles = blast;
        bomb.messagePanel = ui.Prompt;
        bomb.progressImage = ui.EscapeBar;
        return bomb;
    }

    /// <summary>Broken rock strewn where the plug stood.</summary>
    private static GameObject Rubble(Vector3 plugAt)
    {
        var rubble = new Part("Rubble") { Hidden = true };
        // The fixed seed strews the rubble the same way each time the level is built.
        var random = new Random(77);
        for (var i = 0; i < 16; i++)
        {
            var x = ((float)random.NextDouble() * 9) - 4.5f;
            // Spreads from 7 before the plug's centre to 3 beyond it, so more of the rock falls on
            // the side the worker ran to.
            var z = plugAt.Z + ((float)random.NextDouble() * 10) - 7;
            var size = 0.6f + ((float)random.NextDouble() * 1.4f);
            // Sizes run from 0.6 to 2. Setting the centre at 0.3 of the height, not half, sinks
            // the lowest fifth into the floor so the pieces look bedded in.
            rubble.Children.Add(new Rock($"Rubble {i}", new Vector3(x, size * 0.3f, z), new Vector3(size * 1.3f, size, size), Palette.RockFace, 40 + i));
        }

        return rubble.Build();
    }

    /// <summary>The blast: a fireball turning to smoke, dust rolling down the bore, the plug
    /// flying apart, the boom, and the view shaking.</summary>
    private static GameObject Blast(Vector3 plugAt, Vector3 plugSize) => new Part("Blast")
    {
        At = plugAt - new Vector3(0, 2.5f, PlugDepth / 2),
        Hidden = true,
        Children =
        {
            new Part("Dust")
            {
                At = new Vector3(0, 0.5f, -2),
                With = go =>
                {
                    var dust = ParticlePresets.Dust(go.AddComponent<ParticleSystem>());
                    dust.RateOverTime = 60;
                    dust.StartSpeed = new(3f, 7f);
                    // Points back down the bore with a slight lift, since the plug closes the
                    // other way.
                    dust.Direction = new Vector3(0, 0.3f, -1);
                    dust.Duration = 2.5f;
                    // One puff only: 60 a second for 2.5 seconds is about 150 particles, then the
                    // dust stops.
                    dust.Looping = false;
                    dust.StartSize = new(1.2f, 2.4f);
                },
            },
            new Rock("Plug Shatter", new Vector3(0, 2.5f, PlugDepth / 2), plugSize, Palette.RockFace, 11)
            {
                With = go => go.AddComponent<ExplodeMesh>(),
            },
        },
        With = go =>
        {
            var fire = ParticlePresets.Blast(go.AddComponent<ParticleSystem>());
            // The whole fireball comes out at once, and its 240 particles fit under the limit of
            // 400 set below.
            fire.Bursts = [new ParticleBurst(0, 240)];
            fire.StartSize = new(2.2f, 4.2f);
            fire.StartSpeed = new(4f, 12f);
            fire.MaxParticles = 400;
            // A blast carries far: full within 20 m, still heard across the site.
            var boom = go.AddComponent<AudioSource>().PlaceInWorld(20f, 500f);
            boom.Clip = GameSounds.Explosion;
            // The group is built hidden and nothing here calls play, so the boom relies on
            // starting by itself when the blast is shown.
            boom.PlayOnAwake = true;
            go.AddComponent<BlastShake>();
        },
    }.Build();
}
