using System.Numerics;

namespace Groundwork.Game.Content.Levels;

/// <summary>
/// A dig-and-load site on the ground (x, z): where the excavator stands and faces, where the truck
/// waits for its loads, and the mound of diggable earth in front of the excavator.
/// </summary>
/// <param name="Level">Level index the site is played in.</param>
/// <param name="Excavator">Where the excavator stands.</param>
/// <param name="ExcavatorYaw">Its heading, degrees (0 = +z, 90 = +x); the earth lies ahead.</param>
/// <param name="Truck">Where the truck stands.</param>
/// <param name="TruckYaw">The truck's heading; its bed must lie within the bucket's reach.</param>
/// <param name="Earth">Centre of the earth mound.</param>
/// <param name="EarthRadius">Radius of the mound, metres.</param>
/// <param name="EarthHeight">How high the mound stands above the snow, metres.</param>
public sealed record DigJob(int Level, Vector2 Excavator, float ExcavatorYaw, Vector2 Truck, float TruckYaw, Vector2 Earth,
    float EarthRadius = 5.5f, float EarthHeight = 1.3f);
