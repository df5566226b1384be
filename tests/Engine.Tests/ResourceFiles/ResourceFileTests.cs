/*
 * Checks that files in a resource folder take the place of generated items, and that a file which
 * is damaged or lies outside the folder does not. The constructor registers generated items and
 * puts a text and a WAV override in front of them; a test then drops files with Drop and loads by
 * resource path. The result shows which source won, and the log must name the file used or the
 * reason for turning it down. Overrides are asked at load time, so a file has to be in place
 * before Load.
 */
using System.Text;
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.ResourceFiles;

public sealed class ResourceFileTests : IDisposable
{
    readonly TestWorld _world = new();
    readonly string _folder;
    readonly string _outside;

    /// <summary>
    /// The test runner makes a new instance for each case, so each has its own world and folders.
    /// The folders are not created here but by the tests when needed, which the test without a
    /// folder relies on.
    /// </summary>
    public ResourceFileTests()
    {
        _folder = Path.Combine(_world.SaveDirectory, "Resources");
        _outside = Path.Combine(_world.SaveDirectory, "Outside");
        var resources = _world.Context.Resources;
        var folder = new ResourceFolder(_folder, _world.Context.Log);
        resources.AddOverride(new TextFileOverride(folder));
        resources.AddOverride(new WavFileOverride(folder));
        resources.Register("Json/Table", () => new TextAsset("generated"));
        resources.Register("Sounds/Bop", () => new AudioClip([0.5f], 22050));
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Writes a file below the resource folder, or below root when one is given, creating the
    /// directories on the way. The full path is returned because log lines are expected to contain
    /// it.
    /// </summary>
    string Drop(string relative, byte[] contents, string? root = null)
    {
        var file = Path.Combine(root ?? _folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, contents);
        return file;
    }

    /// <summary>
    /// IsType fails on null and on a derived type, so callers can use the result without further
    /// checks.
    /// </summary>
    T Load<T>(string path) where T : class => Assert.IsType<T>(_world.Context.Resources.Load<T>(path));

    [Theory]
    [InlineData("Json/Table.json", "[1, 2]")]
    [InlineData("Json/Table.txt", "\uFEFFZörbel")]
    public void A_text_file_replaces_the_generated_item_under_its_leaf_name(string relative, string text)
    {
        var file = Drop(relative, Encoding.UTF8.GetBytes(text));

        var asset = Load<TextAsset>("Json/Table");

        // The byte order mark in the second case must not reach the asset's text; for the first
        // case the trim changes nothing.
        Assert.Equal(text.TrimStart('\uFEFF'), asset.Text);
        Assert.Equal("Table", asset.Name);
        Assert.True(_world.Context.Log.Contains($"Resource 'Json/Table' taken from {file}", LogLevel.Info));
    }

    [Fact]
    public void A_json_file_wins_over_a_txt_file_of_the_same_path()
    {
        // The losing file is written first and both stay in place, so the choice is made by
        // extension.
        Drop("Json/Table.txt", "plain"u8.ToArray());
        Drop("Json/Table.json", "{}"u8.ToArray());

        Assert.Equal("{}", Load<TextAsset>("Json/Table").Text);
    }

    [Theory]
    [InlineData(false, 1, 0.5f, 0.5f)]
    [InlineData(false, 2, 0.5f, -0.25f)]
    [InlineData(true, 1, 1f, 1f)]
    [InlineData(true, 2, 1f, -0.5f)]
    public void A_wav_file_replaces_the_generated_clip_mixed_down_to_mono(bool floatSamples, int channels, float first, float second)
    {
        // A stereo frame becomes the mean of its two channels.
        float[] frames = channels == 1 ? [first, second] : [first, 0f, -first, 2 * second + first];
        Drop("Sounds/Bop.wav", WavBytes.Build(floatSamples, channels, 48000, frames));

        var clip = Load<AudioClip>("Sounds/Bop");

        Assert.Equal("Bop", clip.Name);
        Assert.Equal(48000, clip.Frequency);
        // With first 0.5 and second -0.25 the stereo values are 0.5, 0, -0.5, 0. Their means are
        // 0.25 and -0.25, which is first / 2 and second.
        float[] expected = channels == 1 ? [first, second] : [first / 2, second];
        // Samples stored in 16 bits come back rounded, so they are compared with a small
        // tolerance.
        Assert.Equal(expected, clip.Samples, (a, b) => MathF.Abs(a - b) < 1e-3f);
        Assert.True(_world.Context.Log.Contains("Resource 'Sounds/Bop' taken from", LogLevel.Info));
    }

    /// <summary>
    /// Each row gives a file, its contents and a piece of the expected error. One hundred 16-bit
    /// samples need 200 bytes, so a file cut to 150 cannot hold them. The slice 12..36 keeps only
    /// the format chunk, which leaves no data. In the last stereo row the infinity is the third
    /// value but belongs to the second frame, hence sample 1.
    /// </summary>
    public static TheoryData<string, byte[], string> DamagedFiles => new()
    {
        { "Sounds/Bop.wav", "not a sound at all"u8.ToArray(), "does not start with a RIFF WAVE header" },
        { "Sounds/Bop.wav", WavBytes.Build(false, 1, 44100, new float[100])[..150], "is cut short" },
        { "Sounds/Bop.wav", WavBytes.Build(false, 2, 44100, new float[10])[..^1], "is cut short" },
        { "Sounds/Bop.wav", WavBytes.Build(false, 1, 44100, new float[10], bits: 24), "only 16-bit PCM and 32-bit float" },
        { "Sounds/Bop.wav", WavBytes.Build(false, 3, 44100, new float[9]), "3 channels" },
        { "Sounds/Bop.wav", WavBytes.Build(false, 1, 1, new float[9]), "plays at 1 Hz" },
        { "Sounds/Bop.wav", WavBytes.Riff(WavBytes.Chunk("fmt ", new byte[4])), "too short" },
        { "Sounds/Bop.wav", WavBytes.Riff(WavBytes.Build(true, 1, 44100, [0f])[12..36]), "no 'data' chunk" },
        { "Sounds/Bop.wav", WavBytes.Build(true, 1, 44100, [float.NaN, float.NaN, float.NaN]), "is damaged: sample 0 is not a finite number" },
        { "Sounds/Bop.wav", WavBytes.Build(true, 2, 44100, [0f, 0.5f, float.PositiveInfinity, 0f]), "is damaged: sample 1 is not a finite number" },
        { "Json/Table.json", [0x7B, 0xFF, 0xFE, 0x7D], "is not UTF-8 text" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_logged_by_name_and_the_generated_item_stays(string relative, byte[] contents, string problem)
    {
        var file = Drop(relative, contents);
        // Items are registered without an extension, so it is cut off to get the path to load.
        string path = relative[..relative.LastIndexOf('.')];

        var item = _world.Context.Resources.Load<Asset>(path);

        // Just one of the two casts succeeds, so these two lines check the kind of the item as
        // well as its content.
        Assert.Equal(path == "Sounds/Bop" ? [0.5f] : null, (item as AudioClip)?.Samples);
        Assert.Equal(path == "Json/Table" ? "generated" : null, (item as TextAsset)?.Text);
        var error = Assert.Single(_world.Context.Log.Errors).Text;
        Assert.Contains(file, error);
        Assert.Contains(problem, error);
    }

    [Theory]
    [InlineData("../Outside/Secret")]
    [InlineData("Json/../../Outside/Secret")]
    [InlineData("/Outside/Secret")]
    [InlineData("Json//Secret")]
    [InlineData("Json\\..\\..\\Outside\\Secret")]
    public void A_path_that_would_lead_outside_the_folder_is_refused(string path)
    {
        Directory.CreateDirectory(_folder);
        // The target really exists outside the folder, so a path that slipped through would return
        // "outside" instead of "generated".
        Drop("Secret.json", "outside"u8.ToArray(), _outside);
        // Registered under the very same odd path: the refusal concerns only the file lookup, and
        // the generated item is still served.
        _world.Context.Resources.Register(path, () => new TextAsset("generated"));

        Assert.Equal("generated", Load<TextAsset>(path).Text);
        Assert.Contains("is refused", Assert.Single(_world.Context.Log.Errors).Text);
    }

    [Theory]
    [InlineData("Json/Table.json", "Secret.json", false)]
    [InlineData("Json", "", false)]
    [InlineData("Json/Table.json", "../Resources/Other.json", true)]
    public void A_symbolic_link_is_followed_only_while_it_stays_inside_the_folder(string link, string target, bool followed)
    {
        // Both directories hold files with the text "linked", so a link that is followed shows in
        // the loaded text wherever it leads.
        Drop("Secret.json", "linked"u8.ToArray(), _outside);
        Drop("Other.json", "linked"u8.ToArray());
        Drop("Table.json", "linked"u8.ToArray(), _outside);
        var at = Path.Combine(_folder, link);
        Directory.CreateDirectory(Path.GetDirectoryName(at)!);
        // Targets are relative to the outside folder. An empty one is that folder itself, so
        // Json/Table.json would be reached through a linked directory; "../Resources/Other.json"
        // leads back inside.
        var to = Path.GetFullPath(Path.Combine(_outside, target));
        // Some platforms tell links to directories from links to files, so the kind must match the
        // target.
        if (Directory.Exists(to)) Directory.CreateSymbolicLink(at, to);
        else File.CreateSymbolicLink(at, to);

        Assert.Equal(followed ? "linked" : "generated", Load<TextAsset>("Json/Table").Text);
        Assert.Equal(followed ? 0 : 1, _world.Context.Log.Errors.Count);
    }

    [Fact]
    public void Without_the_folder_every_item_is_the_generated_one_and_nothing_is_logged()
    {
        Assert.Equal("generated", Load<TextAsset>("Json/Table").Text);
        Assert.Equal([0.5f], Load<AudioClip>("Sounds/Bop").Samples);
        // Recent covers all levels, so a missing folder must not even leave an information line.
        Assert.Empty(_world.Context.Log.Recent);
    }
}
