using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// Draws letters from the font atlas's distance field (the letter's colour inside the 0.5 edge,
/// the outline colour out to the outline edge, both edges smoothed over about one screen pixel)
/// and, with the same program, pictures as Raylib's own shader draws them, so that labels and
/// the pictures around them stay one draw. The drawing is flat, so a corner's depth is free to
/// tell letters apart: a letter's corners carry <see cref="LetterDepth"/>, a picture's 0. That
/// leaves every texture coordinate exactly as it was. The outline comes with each letter's
/// corners too (see <see cref="QuadVertex"/>), so labels of any outline share the draw.
/// </summary>
internal sealed class SdfTextShader : IDisposable
{
    /// <summary>The depth of a letter's corners; the vertex program draws every corner at depth 0.</summary>
    public const float LetterDepth = 1f;

    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        in vec2 vertexTexCoord2;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out vec4 outlineColor;
        flat out float outlineEdge;
        flat out float letterQuad;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            outlineColor = vertexTangent;
            outlineEdge = vertexTexCoord2.x;
            letterQuad = vertexPosition.z;
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec4 outlineColor;
        flat in float outlineEdge;
        flat in float letterQuad;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            float d = texel.a;
            float smoothing = max(fwidth(d) * 0.75, 0.0001);
            vec4 letter = fragColor * colDiffuse;
            float fillAlpha = letter.a * smoothstep(0.5 - smoothing, 0.5 + smoothing, d);
            float ringAlpha = outlineColor.a * smoothstep(outlineEdge - smoothing, outlineEdge + smoothing, d) * (1.0 - fillAlpha);
            float alpha = fillAlpha + ringAlpha;
            vec3 rgb = alpha > 0.0 ? (letter.rgb * fillAlpha + outlineColor.rgb * ringAlpha) / alpha : letter.rgb;
            finalColor = letterQuad > 0.5 ? vec4(rgb, alpha) : texel * colDiffuse * fragColor;
        }
        """;

    public SdfTextShader() => Shader = LoadShaderFromMemory(VertexSource, FragmentSource);

    public Shader Shader { get; }

    public void Dispose() => UnloadShader(Shader);
}
