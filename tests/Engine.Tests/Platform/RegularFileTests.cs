/*
 * Checks how RegularFile tells regular files from missing paths, folders, pipes and devices, and
 * how its reads hold to a byte limit. xUnit builds a new instance for each test case, so the
 * constructor and Dispose give a case its own folder under the temp path. The save store tests
 * call MakePipe too, so it must stay reachable from outside this class.
 */
using System.Diagnostics;

namespace Zorbel.Engine.Tests.Platform;

public sealed class RegularFileTests : IDisposable
{
    readonly string _root = Path.Combine(Path.GetTempPath(), "zorbel-tests", Guid.NewGuid().ToString("N"));

    public RegularFileTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>A named pipe that nobody writes to: opening it for reading would wait for ever.</summary>
    internal static string MakePipe(string path)
    {
        // mkfifo is a Unix command; where it can't be started, Process.Start throws and the test
        // fails instead of being skipped.
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        return path;
    }

    [Fact]
    public void A_regular_file_is_read_whole()
    {
        string file = Path.Combine(_root, "a.txt");
        File.WriteAllText(file, "at 1 key A\n");

        Assert.Equal(FileKind.Regular, RegularFile.Kind(file));
        Assert.Equal("at 1 key A\n", RegularFile.ReadAllText(file, 100));
    }

    [Fact]
    public void A_missing_file_is_missing()
    {
        // The parent folder is absent too, where File.ReadAllBytes would throw
        // DirectoryNotFoundException; Assert.Throws wants exactly FileNotFoundException.
        string file = Path.Combine(_root, "absent", "a.txt");

        Assert.Equal(FileKind.Missing, RegularFile.Kind(file));
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadAllBytes(file, 100));
    }

    public static TheoryData<string> NotFiles => new() { "folder", "pipe", "/dev/zero", "/dev/null" };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void A_folder_a_pipe_or_a_device_is_refused_without_being_opened(string what)
    {
        string path = what switch
        {
            "folder" => Directory.CreateDirectory(Path.Combine(_root, "folder")).FullName,
            "pipe" => MakePipe(Path.Combine(_root, "pipe")),
            _ => what,
        };

        Assert.Equal(FileKind.Other, RegularFile.Kind(path));
        var refused = Assert.Throws<InvalidDataException>(() => RegularFile.ReadAllBytes(path, 1 << 20));
        Assert.Equal($"{path} is not a regular file.", refused.Message);
    }

    [Fact]
    public void A_file_over_the_limit_is_refused()
    {
        string file = Path.Combine(_root, "big.bin");
        File.WriteAllBytes(file, new byte[101]);

        var refused = Assert.Throws<InvalidDataException>(() => RegularFile.ReadAllBytes(file, 100));
        Assert.Equal($"{file} is larger than 100 bytes.", refused.Message);
        // The limit is inclusive: 101 bytes fail against 100 but pass against 101.
        Assert.Equal(101, RegularFile.ReadAllBytes(file, 101).Length);
    }
}
