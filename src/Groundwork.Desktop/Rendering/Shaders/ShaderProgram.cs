/*
 * Compiles a vertex and fragment pair and writes uniforms to it by name. Each setter looks its
 * name up through Location, which asks the driver once and then answers from the dictionary. A
 * uniform the program lacks has a negative location and its write is skipped, so callers can set
 * the same values on shaders that use only some of them.
 */
using System.Numerics;
using Groundwork.Platform.Diagnostics;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering.Shaders;

/// <summary>A compiled shader with cached uniform locations. Setters write to the program that is
/// bound now (call <see cref="Bind"/> first); matrices are System.Numerics (row vectors).</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(string name, string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // Raylib falls back to its default shader when compilation fails, so comparing ids detects
        // that as well as a zero id.
        if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault())
            Log.Error($"The {name} shader did not compile; drawing with the default shader.");
    }

    public Shader Shader { get; }

    public void Bind() => Rlgl.EnableShader(Shader.Id);

    public int Location(string uniform)
    {
        if (_locations.TryGetValue(uniform, out var loc)) return loc;
        loc = Raylib.GetShaderLocation(Shader, uniform);
        // A missing uniform's -1 is cached too, so it costs no repeated driver query.
        _locations[uniform] = loc;
        return loc;
    }

    public void Set(string uniform, float value) => Write(uniform, &value, ShaderUniformDataType.Float);
    public void Set(string uniform, int value) => Write(uniform, &value, ShaderUniformDataType.Int);
    public void Set(string uniform, Vector2 value) => Write(uniform, &value, ShaderUniformDataType.Vec2);
    public void Set(string uniform, Vector3 value) => Write(uniform, &value, ShaderUniformDataType.Vec3);
    public void Set(string uniform, Vector4 value) => Write(uniform, &value, ShaderUniformDataType.Vec4);

    public void Set(string uniform, Matrix4x4 rowVectorMatrix)
    {
        var loc = Location(uniform);
        if (loc >= 0) Rlgl.SetUniformMatrix(loc, Matrix4x4.Transpose(rowVectorMatrix));
    }

    /// <summary>Binds a texture to a unit and points the sampler at it.</summary>
    public void SetTexture(string uniform, int unit, uint textureId)
    {
        var loc = Location(uniform);
        if (loc < 0) return;
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(textureId);
        Rlgl.SetUniform(loc, &unit, (int)ShaderUniformDataType.Int, 1);
        // Unit 0 is made active again so that later texture binds do not land on this sampler's
        // unit.
        Rlgl.ActiveTextureSlot(0);
    }

    private void Write(string uniform, void* value, ShaderUniformDataType type)
    {
        var loc = Location(uniform);
        if (loc >= 0) Rlgl.SetUniform(loc, value, (int)type, 1);
    }

    /// <summary>
    /// Raylib skips its default shader here, so disposing after a failed compile leaves that one
    /// loaded.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);
}
