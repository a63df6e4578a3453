namespace Groundwork.Desktop.Rendering.Shaders;

/// <summary>The scene shader for many copies of one mesh in one draw: each copy's world matrix
/// comes from a per-instance attribute (raw System.Numerics matrices, which OpenGL reads as the
/// transposed, column-vector form it wants). The fragment stage is the lit shader's.</summary>
internal static class InstancedLitShaderSource
{
    /// <summary>Attribute location of the instance matrix (it takes four: 8 to 11).</summary>
    public const int InstanceSlot = 8;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 8) in mat4 instanceModel;

        uniform mat4 viewProjection;
        uniform mat4 lightViewProj;
        uniform vec2 uvOffset;
        uniform vec2 uvScale;

        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec4 fragLightSpace;

        void main()
        {
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragNormal = transpose(inverse(mat3(instanceModel))) * vertexNormal;
            fragTexCoord = vertexTexCoord * uvScale + uvOffset;
            fragColor = vertexColor;
            fragLightSpace = lightViewProj * world;
            gl_Position = viewProjection * world;
        }
        """;

    public const string Fragment = LitShaderSource.Fragment;
}
