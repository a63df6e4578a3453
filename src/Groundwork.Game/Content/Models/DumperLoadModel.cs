using System.Numerics;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Content.Models;

/// <summary>A dumper's load: rocks in three layers, loose rigid bodies resting in the skip. They
/// start hidden and frozen; the level set-up shows the group and sets the rocks free.</summary>
public static class DumperLoadModel
{
    public const float RockSize = 0.42f;

    /// <summary>Builds the group in the world, seated in <paramref name="skip"/> as it stands now.</summary>
    public static GameObject Build(string name, Transform skip, int rocksPerLayer = 3)
    {
        var group = new GameObject(name);
        var floor = DumperModel.SkipInsideCentre with { Y = 0.11f };
        for (var layer = 0; layer < 3; layer++)
        {
            var holder = new GameObject($"Layer {layer}");
            holder.Transform.SetParent(group.Transform, false);
            for (var i = 0; i < rocksPerLayer; i++)
            {
                // Staggered rows across the skip, each layer offset so the rocks nest.
                var across = (i - ((rocksPerLayer - 1) / 2f)) * 0.55f;
                var along = (layer % 2 == 0 ? -0.25f : 0.25f) + (i % 2 * 0.1f);
                var local = floor + new Vector3(along, (RockSize / 2) + (layer * (RockSize + 0.02f)), across);
                Rock($"Rock {layer}.{i}", skip.TransformPoint(local), skip.Rotation, holder.Transform, layer * 7 + i);
            }
        }

        group.SetActive(false);
        return group;
    }

    private static void Rock(string name, Vector3 at, Quaternion rotation, Transform holder, int seed)
    {
        var size = new Vector3(RockSize, RockSize * (0.8f + (seed % 3 * 0.1f)), RockSize);
        var rock = new Block(name, Vector3.Zero, size, seed % 2 == 0 ? Palette.Stone : Palette.LoadRock)
        {
            Solid = true,
            Friction = 0.9f,
            With = go =>
            {
                var body = go.AddComponent<Rigidbody>();
                body.Mass = 60f;
                body.Constraints = RigidbodyConstraints.FreezeAll;
            },
        }.Build(holder);
        rock.Transform.Position = at;
        rock.Transform.Rotation = rotation;
    }
}
