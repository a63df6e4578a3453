namespace Groundwork.Desktop.Rendering.Shaders;

/// <summary>The scene shader for many copies of one mesh in one draw: the lit shader with its
/// instanced vertex stage. Each copy's world matrix comes from a per-instance attribute (raw
/// System.Numerics matrices, which OpenGL reads as the transposed, column-vector form it wants).</summary>
internal static class InstancedLitShaderSource
{
    /// <summary>Attribute location of the instance matrix (it takes four: 8 to 11).</summary>
    public const int InstanceSlot = 8;

    public const string Vertex = "#version 330\n#define INSTANCED\n" + LitShaderSource.VertexStage;

    public const string Fragment = LitShaderSource.Fragment;
}
