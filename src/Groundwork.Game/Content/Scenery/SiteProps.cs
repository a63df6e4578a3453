/*
 * Builds stand-alone winter props from trees of Part objects. Each method describes a root part
 * with its children in local coordinates, then calls Build without a parent, so the caller gets a
 * finished GameObject placed by the arguments alone. The hut also gets a collider through its With
 * hook; the other props set none here.
 */
using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Content.Scenery;

/// <summary>The props of a winter building site, shared by the sites and the menu backdrops:
/// snowy pines, site huts, earth piles and traffic cones.</summary>
public static class SiteProps
{
    /// <summary>
    /// Low glossiness for bark, needles, snow, earth and cones; the hut's blocks don't set it.
    /// </summary>
    private const float Matt = 0.1f;

    /// <summary>
    /// The second component of the 2D spot becomes world Z, and the base stands at height 0. At
    /// scale 1 the snow cap reaches 7.1 + 0.9 = 8 units, just over the upper crown's 5.6 + 1.6 ×
    /// 1.3 = 7.68, so it stays visible.
    /// </summary>
    public static GameObject Tree(Vector2 at, float scale) => new Part("Pine")
    {
        At = new Vector3(at.X, 0, at.Y),
        Scale = new Vector3(scale),
        Children =
        {
            new Cylinder("Trunk", new Vector3(0, 1, 0), 0.35f, 2, Palette.Bark, 8) { Glossiness = Matt },
            new Sphere("Crown Low", new Vector3(0, 3.2f, 0), 2.4f, Palette.Pine) { Scale = new Vector3(1, 1.25f, 1), Glossiness = Matt },
            new Sphere("Crown High", new Vector3(0, 5.6f, 0), 1.6f, Palette.Pine) { Scale = new Vector3(1, 1.3f, 1), Glossiness = Matt },
            new Sphere("Snow Cap", new Vector3(0, 7.1f, 0), 0.9f, Palette.Snow, 5) { Glossiness = Matt },
        },
    }.Build();

    /// <summary>
    /// Unlike Tree, this keeps the height of the given position, which marks the middle of the
    /// hut's floor.
    /// </summary>
    public static GameObject SiteHut(Vector3 at, float yaw) => new Part("Site Hut")
    {
        At = at,
        Turn = new Vector3(0, yaw, 0),
        Children =
        {
            new Block("Walls", new Vector3(0, 1.4f, 0), new Vector3(7, 2.8f, 3.2f), Palette.HutOrange),
            new Block("Roof", new Vector3(0, 2.95f, 0), new Vector3(7.4f, 0.3f, 3.6f), Palette.Roof),
            new Block("Roof Snow", new Vector3(0, 3.15f, 0), new Vector3(7.2f, 0.12f, 3.4f), Palette.Snow),
            new Block("Door", new Vector3(1.8f, 1.1f, 1.62f), new Vector3(1, 2.1f, 0.05f), Palette.Roof),
            new Block("Window", new Vector3(-1.5f, 1.7f, 1.62f), new Vector3(1.6f, 0.8f, 0.05f), Palette.HutWindow),
        },
        With = hut =>
        {
            // One box stands in for the whole hut. It runs from the floor to height 3, and the
            // roof's 0.2 overhang lies outside it.
            var box = hut.AddComponent<BoxCollider>();
            box.Size = new Vector3(7, 3, 3.2f);
            box.Center = new Vector3(0, 1.5f, 0);
        },
    }.Build();

    /// <summary>
    /// The sphere is centred on the spot, so its lower half sinks below it; flattened to 0.45, a
    /// radius of 4 rises 1.8.
    /// </summary>
    public static GameObject Pile(Vector3 at, float radius) => new Sphere("Earth Pile", at, radius, Palette.Earth, 6, 10)
    {
        Scale = new Vector3(1, 0.45f, 1),
        Glossiness = Matt,
        Children =
        {
            new Sphere("Snow", new Vector3(0, radius * 0.55f, 0), radius * 0.55f, Palette.Snow, 5) { Scale = new Vector3(1, 0.5f, 1), Glossiness = Matt },
        },
    }.Build();

    /// <summary>
    /// Makes a single cone. The 0.4 lift is half its height, which puts the base on the given
    /// point.
    /// </summary>
    public static GameObject Cones(Vector3 at) => new Cylinder("Cone", at + new Vector3(0, 0.4f, 0), 0.28f, 0.8f, Palette.HazardOrange)
    {
        Glossiness = Matt,
        Children =
        {
            new Cylinder("Band", new Vector3(0, 0.1f, 0), 0.3f, 0.14f, Platform.Rendering.Color.White) { Glossiness = Matt },
        },
    }.Build();
}
