/*
 * Searches the terrain fragment shader's source as plain text, without a window or a GLSL
 * compiler: splat map, fourth layer and sun visibility must appear, the single-texture multiply
 * must not.
 */
using Groundwork.Desktop.Terrain;

namespace Groundwork.Desktop.Tests.Terrain;

public sealed class TerrainShaderTests
{
    [Fact]
    public void The_ground_shader_blends_four_layers_by_the_splat_map_on_top_of_the_scene_lighting()
    {
        var fragment = TerrainShaderSource.Fragment;
        File.WriteAllText("/tmp/terrain.frag", fragment);
        Assert.Contains("uniform sampler2D splatMap;", fragment);
        Assert.Contains("texture(layer3, ground / layerTile.w)", fragment);
        Assert.DoesNotContain("base *= texture(texture0, fragTexCoord)", fragment);
        Assert.Contains("sunVisibility", fragment);
    }
}
