/*
 * Checks on disk that a consent answer written by one ConsentAnswerFile is read back by another,
 * and that a symbolic link at the temporary name makes the write fail instead of reaching the
 * link's target. Each test has its own temporary root and engine context, both disposed of
 * afterwards. Errors logged through that context are what the failure test reads.
 */
using Zorbel.Engine;
using Zorbel.StandIns.Tests.Support;

namespace Zorbel.StandIns.Tests;

public sealed class ConsentAnswerFileTests : IDisposable
{
    readonly StandInWorld _world = new();
    readonly string _root = Directory.CreateTempSubdirectory("zorbel-consent-").FullName;

    public void Dispose()
    {
        _world.Dispose();
        Directory.Delete(_root, true);
    }

    string Folder => Directory.CreateDirectory(Path.Combine(_root, "save")).FullName;

    [Fact]
    public void An_answer_is_kept_for_the_next_start()
    {
        Assert.True(new ConsentAnswerFile(Folder, _world.Context.Log).Write(accepted: false));

        // A new instance does the reading, so the answer has to come from the folder and not from
        // the object that wrote it.
        Assert.False(new ConsentAnswerFile(Folder, _world.Context.Log).Read());
        Assert.False(File.Exists(Path.Combine(Folder, ConsentAnswerFile.FileName + AtomicFile.TemporarySuffix)));
    }

    [Fact]
    public void A_link_at_the_temporary_name_is_never_written_through_and_the_record_never_becomes_a_link()
    {
        string outside = Path.Combine(_root, "precious.txt");
        File.WriteAllText(outside, "not the game's");
        string temporary = Path.Combine(Folder, ConsentAnswerFile.FileName + AtomicFile.TemporarySuffix);
        File.CreateSymbolicLink(temporary, outside);

        Assert.False(new ConsentAnswerFile(Folder, _world.Context.Log).Write(accepted: true));

        Assert.Equal("not the game's", File.ReadAllText(outside));
        // Missing shows that the link was not moved onto the record's name either, which would
        // have turned the record into a link to the outside file.
        Assert.Equal(FileKind.Missing, RegularFile.EntryKind(Path.Combine(Folder, ConsentAnswerFile.FileName)));
        Assert.Equal($"The consent answer could not be written to {Path.Combine(Folder, ConsentAnswerFile.FileName)}: {temporary} is a symbolic link; it is left as it is and nothing is written through it.",
            Assert.Single(_world.Errors));
    }
}
