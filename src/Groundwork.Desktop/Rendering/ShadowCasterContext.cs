using System.Numerics;
using Groundwork.Desktop.Rendering.Shaders;
using Groundwork.Platform.Core;
using Mesh = Groundwork.Platform.Rendering.Mesh;

namespace Groundwork.Desktop.Rendering;

/// <summary>What a shadow caster gets in the shadow pass: the sun's view and a way to draw depth.</summary>
public sealed class ShadowCasterContext
{
    private readonly MeshDrawer _drawer;
    private readonly ShaderProgram _depth;

    internal ShadowCasterContext(Engine engine, Matrix4x4 lightViewProjection, MeshDrawer drawer, ShaderProgram depth)
    {
        Engine = engine;
        LightViewProjection = lightViewProjection;
        _drawer = drawer;
        _depth = depth;
    }

    public Engine Engine { get; }

    /// <summary>World (engine coordinates) to the sun's clip space.</summary>
    public Matrix4x4 LightViewProjection { get; }

    /// <summary>Draws a mesh into the shadow map (uploaded once, shared with the scene's renderers).</summary>
    public void DrawDepth(Mesh mesh, Matrix4x4 world)
    {
        _depth.Bind();
        _drawer.DrawDepth(_depth, mesh, world, LightViewProjection);
    }
}
