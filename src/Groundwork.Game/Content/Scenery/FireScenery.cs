/*
 * Builds a fire site from one FireSite and hands back what a caller needs to run it: two particle
 * systems, the window's renderer and a point to aim at. Build raises the wall part first, turned
 * by the site's Facing, then stands an Onlooker on each crowd spot. Ground positions are Vector2
 * values whose Y becomes world Z.
 */
using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Platform.Core;
using Groundwork.Platform.Particles;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenery;

/// <summary>A fire on a building's face: a scorched wall, a window glowing from inside, flames and
/// black smoke, and a crowd standing back behind a tape.</summary>
public static class FireScenery
{
    public sealed record Built(ParticleSystem Flames, ParticleSystem Smoke, MeshRenderer Glow, Vector3 Target);

    /// <summary>Where a jet is aimed: the heart of the flames, above the fire's foot and out from the wall.</summary>
    private static readonly Vector3 Heart = new(0, 1.8f, 0.9f);

    public static readonly Color SmokeBlack = new(0.16f, 0.15f, 0.15f);
    public static readonly Color SteamWhite = new(0.93f, 0.94f, 0.96f);
    private static readonly Color FireGlow = new(1f, 0.45f, 0.1f);
    private static readonly Color Soot = new(0.1f, 0.09f, 0.09f);
    private static readonly Color[] Jackets =
    [
        new(0.2f, 0.3f, 0.55f), new(0.55f, 0.16f, 0.18f), new(0.25f, 0.42f, 0.3f), new(0.4f, 0.36f, 0.32f), new(0.6f, 0.5f, 0.2f), new(0.3f, 0.3f, 0.34f),
    ];

    public static Built Build(FireSite fire, Transform parent)
    {
        // The With callbacks in the part tree fill these three during Build(parent), so they are
        // null until that call has run.
        MeshRenderer glow = null!;
        ParticleSystem flames = null!, smoke = null!;
        // Child offsets are in the fire's own frame, +Z out from the wall. The scorch's front lies
        // at 0.04 + 0.03 = 0.07, just where the window's back begins, so the window shows in
        // front.
        var site = new Part("Fire")
        {
            At = new Vector3(fire.At.X, 0, fire.At.Y),
            Turn = new Vector3(0, fire.Facing, 0),
            Children =
            {
                new Block("Scorch", new Vector3(0, 2.6f, 0.04f), new Vector3(6.5f, 5.2f, 0.06f), Soot) { Glossiness = 0.05f },
                new Block("Burning Window", new Vector3(0, 2.3f, 0.09f), new Vector3(2.4f, 1.5f, 0.04f), FireGlow)
                {
                    Emission = FireGlow,
                    With = go => glow = go.GetComponent<MeshRenderer>()!,
                },
                new Part("Flames") { At = new Vector3(0, 0.9f, 0.8f), With = go => flames = ParticlePresets.Flames(go.AddComponent<ParticleSystem>()) },
                new Part("Smoke") { At = new Vector3(0, 4.4f, 0.7f), With = go => smoke = ParticlePresets.Smoke(go.AddComponent<ParticleSystem>(), SmokeBlack) },
            },
        }.Build(parent);

        var seed = 0;
        foreach (var spot in fire.Crowd)
        {
            // The index wraps round the six jackets, so the seventh onlooker wears the first
            // colour again. Spots are not relative to the fire, so Facing does not move them.
            Onlooker(spot, fire.At, Jackets[seed++ % Jackets.Length], parent);
        }

        // Heart is a local offset, so it is rotated before it is added: an unturned site at (10,
        // 0, 20) gives (10, 1.8, 20.9).
        return new Built(flames, smoke, glow, site.Transform.Position + Vector3.Transform(Heart, site.Transform.Rotation));
    }

    /// <summary>A person watching the fire: legs, a coloured jacket and a head, turned to face it.</summary>
    private static void Onlooker(Vector2 at, Vector2 fire, Color jacket, Transform parent)
    {
        // Yaw is measured from +Z, hence Atan2(X, Y): a fire straight along +X gives 90 degrees.
        var toward = fire - at;
        new Part("Onlooker")
        {
            At = new Vector3(at.X, 0, at.Y),
            Turn = new Vector3(0, MathF.Atan2(toward.X, toward.Y) * 180f / MathF.PI, 0),
            Children =
            {
                new Block("Legs", new Vector3(0, 0.42f, 0), new Vector3(0.38f, 0.84f, 0.24f), Palette.Graphite),
                new Block("Jacket", new Vector3(0, 1.12f, 0), new Vector3(0.52f, 0.62f, 0.3f), jacket),
                new Block("Head", new Vector3(0, 1.6f, 0), new Vector3(0.24f, 0.28f, 0.26f), Palette.Skin),
            },
        }.Build(parent);
    }
}
