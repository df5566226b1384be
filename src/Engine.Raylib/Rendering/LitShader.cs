using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// The mesh shader: the material colour (as a uniform, or on the vertices of a batch: a mesh
/// without vertex colours reads white) times its texture, lit by one directional light from
/// above and behind the camera plus a soft ambient term; unlit materials skip the light.
/// Raylib binds the standard attributes and matrices by their names.
/// </summary>
internal sealed class LitShader : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec3 lightDirection;
        uniform float unlit;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragLight;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            vec3 normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            fragLight = mix(0.58 + 0.47 * diffuse, 1.0, unlit);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragLight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(min(texel.rgb * fragLight, vec3(1.0)), texel.a);
        }
        """;

    /// <summary>The way the light travels, in world space: down, away from the camera and a little to the right.</summary>
    static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));

    readonly int _unlitLocation;
    bool? _unlit;

    public LitShader()
    {
        Shader = LoadShaderFromMemory(VertexSource, FragmentSource);
        _unlitLocation = GetShaderLocation(Shader, "unlit");
        RenderState.ShaderValue(Shader, GetShaderLocation(Shader, "lightDirection"), LightDirection, ShaderUniformDataType.Vec3);
    }

    public Shader Shader { get; }

    public void SetUnlit(bool unlit)
    {
        if (_unlit == unlit) return;
        RenderState.ShaderValue(Shader, _unlitLocation, unlit ? 1f : 0f, ShaderUniformDataType.Float);
        _unlit = unlit;
    }

    public void Dispose() => UnloadShader(Shader);
}
