using System.Reflection;
using Groundwork.Desktop.Rendering.Shaders;
using Groundwork.Desktop.Tests.Support;
using Raylib_cs;

namespace Groundwork.Desktop.Tests.Rendering;

/// <summary>Every GLSL program of the window compiles and links on a real driver. In the game a
/// broken shader only logs and the scene is drawn with raylib's plain shader, so nothing else
/// would catch it.</summary>
public sealed class ShaderCompileTests(RenderHarness harness) : IClassFixture<RenderHarness>
{
    /// <summary>Every class of the window named ...ShaderSource with a Vertex and a Fragment stage.</summary>
    public static TheoryData<string> Programs => [.. Sources().Keys];

    private static Dictionary<string, (string Vertex, string Fragment)> Sources() =>
        typeof(ShaderProgram).Assembly.GetTypes()
            .Where(t => t.Name.EndsWith("ShaderSource", StringComparison.Ordinal))
            .ToDictionary(t => t.Name, t => (Stage(t, "Vertex"), Stage(t, "Fragment")));

    private static string Stage(Type source, string name)
    {
        const BindingFlags Static = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;
        var value = source.GetField(name, Static)?.GetValue(null) ?? source.GetProperty(name, Static)?.GetValue(null);
        return value as string ?? throw new InvalidOperationException($"{source.Name} has no {name} stage.");
    }

    [Fact]
    public void The_window_has_its_shaders_to_check() =>
        Assert.Superset(new HashSet<string> { "LitShaderSource", "DepthShaderSource", "SkyShaderSource", "FxaaShaderSource", "TerrainShaderSource" },
            Sources().Keys.ToHashSet());

    [WindowTheory]
    [MemberData(nameof(Programs))]
    public void The_program_compiles_and_links(string program)
    {
        harness.Scene(() => { });
        var (vertex, fragment) = Sources()[program];
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        try
        {
            Assert.True(shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault(),
                $"{program} did not compile or link (raylib logs the driver's message).");
        }
        finally
        {
            if (shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(shader);
        }
    }
}
