namespace Groundwork.Desktop.Rendering.Shaders;

/// <summary>The shadow pass for many copies of one mesh in one draw (instance matrices as in
/// <see cref="InstancedLitShaderSource"/>).</summary>
internal static class InstancedDepthShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 8) in mat4 instanceModel;
        uniform mat4 viewProjection;
        void main() { gl_Position = viewProjection * instanceModel * vec4(vertexPosition, 1.0); }
        """;

    public const string Fragment = DepthShaderSource.Fragment;
}
