using System.Text.RegularExpressions;

namespace Zorbel.Engine.Raylib.Tests.Rendering;

/// <summary>
/// Batched quads reach the GPU only when flushed, so anything else that draws or changes the
/// GPU's state has to go through the one place that flushes them first.
/// </summary>
public sealed partial class FlushPointTests
{
    /// <summary>
    /// The files allowed to talk to the GPU directly: the flush point, the quad batch's own
    /// submission, and the message window, which draws in a window of its own with no batch.
    /// </summary>
    static readonly string[] Allowed = ["RenderState.cs", "GpuQuadSink.cs", "MessageWindow.cs"];

    [GeneratedRegex(@"\bRlgl\.(?!Get)\w+|(?<![\w.])(?:Raylib\.)?(?:DrawMesh|DrawMeshInstanced|DrawModel\w*|DrawBillboard\w*|DrawTexture\w*|DrawRectangle\w*|DrawTriangle\w*|DrawCircle\w*|DrawText|DrawTextEx|DrawTextPro|(?:Begin|End)(?:ScissorMode|ShaderMode|BlendMode|TextureMode|Mode2D|Mode3D|Drawing)|ClearBackground|LoadImageFromScreen|SetShaderValue\w*)\s*[(<]")]
    private static partial Regex GpuCall();

    static string EngineSourceFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Engine.Raylib");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("src/Engine.Raylib above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void Nothing_outside_the_flush_point_draws_or_changes_the_gpu_state()
    {
        var offenders = Directory.EnumerateFiles(EngineSourceFolder(), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .Where(f => !Allowed.Contains(Path.GetFileName(f)))
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (File: Path.GetFileName(f), Line: i + 1, Text: line.Trim())))
            .Where(l => !l.Text.StartsWith("//", StringComparison.Ordinal) && !l.Text.StartsWith("///", StringComparison.Ordinal) && GpuCall().IsMatch(l.Text))
            .Select(l => $"{l.File}:{l.Line}: {l.Text}")
            .ToList();
        Assert.True(offenders.Count == 0, "Go through RenderState, which flushes the quads first:\n" + string.Join("\n", offenders));
    }

    [Theory]
    [InlineData("Rlgl.DisableDepthMask();", true)]
    [InlineData("DrawMesh(subMeshes[i], _material, model);", true)]
    [InlineData("BeginScissorMode(left, top, w, h);", true)]
    [InlineData("SetShaderValue(Shader, _loc, 1f, ShaderUniformDataType.Float);", true)]
    [InlineData("Raylib.DrawTexturePro(t, s, d, o, 0f, c);", true)]
    [InlineData("EndDrawing();", true)]
    [InlineData("RenderState.Mesh(subMeshes[i], _material, model);", false)]
    [InlineData("new() { Id = Rlgl.GetTextureIdDefault() };", false)]
    [InlineData("void DrawMeshRenderer(MeshRenderer renderer)", false)]
    [InlineData("public void DrawLine(string text, Vector2 topLeft)", false)]
    [InlineData("QuadPainter.Draw(gpu, a, b, c, d, uv0, uv1, color);", false)]
    public void The_check_knows_a_gpu_call_when_it_sees_one(string line, bool flagged) =>
        Assert.Equal(flagged, GpuCall().IsMatch(line));
}
