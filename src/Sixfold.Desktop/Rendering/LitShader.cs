using System.Numerics;
using Raylib_cs;

namespace Sixfold.Desktop;

/// <summary>
/// A small lighting shader: one directional light with a soft highlight, plus ambient light, so
/// that the solid shapes read as 3D. raylib's default shader ignores normals.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 viewPosition;
        out vec4 finalColor;
        void main()
        {
            vec3 normal = normalize(fragNormal);
            vec3 toLight = -normalize(lightDirection);
            float diffuse = max(dot(normal, toLight), 0.0);
            float fill = max(dot(normal, -toLight), 0.0) * 0.15;
            vec3 toEye = normalize(viewPosition - fragPosition);
            float highlight = pow(max(dot(normal, normalize(toLight + toEye)), 0.0), 32.0) * 0.35;
            vec3 lit = colDiffuse.rgb * (0.38 + (0.62 * diffuse) + fill) + vec3(highlight);
            finalColor = vec4(min(lit, vec3(1.0)), colDiffuse.a);
        }
        """;

    /// <summary>Light from above, a little from the left and from the player's side.</summary>
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, -0.45f));

    private readonly int viewPositionLocation;
    private Material material;

    public unsafe LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        viewPositionLocation = Raylib.GetShaderLocation(Shader, "viewPosition");
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "lightDirection"), LightDirection, ShaderUniformDataType.Vec3);
        material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
    }

    public Shader Shader { get; }

    public void SetViewPosition(Vector3 position) =>
        Raylib.SetShaderValue(Shader, viewPositionLocation, position, ShaderUniformDataType.Vec3);

    /// <summary>Draws a mesh in a colour; <paramref name="transform"/> is in System.Numerics' row-vector convention.</summary>
    public unsafe void Draw(Mesh mesh, Matrix4x4 transform, Color color)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(transform));
    }

    public unsafe void Dispose()
    {
        // The material's shader is ours: unload it once, through the shader, not with the material.
        Raylib.UnloadShader(Shader);
        Raylib.MemFree(material.Maps);
    }
}
