/*
 * Writes and reads the window settings in a temporary folder and checks both the placement and the
 * log. A missing file gives null in silence, an unusable one null and a single warning, and a
 * failed write a single error; none of them throws. Each test has its own context and folder, so
 * the log and the disk start empty.
 */
namespace Zorbel.Engine.Raylib.Tests.Window;

public class WindowPlacementFileTests : IDisposable
{
    readonly EngineContext _context = EngineContext.Create();
    readonly string _folder = Directory.CreateTempSubdirectory("zorbel-window-").FullName;

    string FilePath => Path.Combine(_folder, WindowPlacementFile.FileName);

    [Fact]
    public void What_is_written_is_read_back_at_the_next_start()
    {
        // Writing and reading use separate objects, so the placement has to come from the disk.
        new WindowPlacementFile(FilePath, _context.Log).Write(new WindowPlacement(-1200, 35, 600, 1066, true));

        // The whole text is compared, which fixes the order of the members, the spacing and the
        // newline at the end as well as the values.
        Assert.Equal("{ \"x\": -1200, \"y\": 35, \"width\": 600, \"height\": 1066, \"fullScreen\": true }\n", File.ReadAllText(FilePath));
        Assert.Equal(new WindowPlacement(-1200, 35, 600, 1066, true), new WindowPlacementFile(FilePath, _context.Log).Read());
        Assert.Empty(_context.Log.Recent);
    }

    [Fact]
    public void No_file_is_a_first_start_and_says_nothing()
    {
        Assert.Null(new WindowPlacementFile(FilePath, _context.Log).Read());
        Assert.Empty(_context.Log.Recent);
    }

    /// <summary>
    /// The rows are text that is no JSON, an empty file, an array, a missing height, a string and a
    /// fraction in place of a whole number, a width of zero, a size and a position far out of
    /// range, and a number in place of a boolean. One bad member spoils the whole file: the good
    /// ones are not used alone.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": 540, \"fullScreen\": false }")]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": \"540\", \"height\": 960, \"fullScreen\": false }")]
    [InlineData("{ \"x\": 1.5, \"y\": 2, \"width\": 540, \"height\": 960, \"fullScreen\": false }")]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": 0, \"height\": 960, \"fullScreen\": false }")]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": 540, \"height\": 99999999, \"fullScreen\": false }")]
    [InlineData("{ \"x\": -99999999, \"y\": 2, \"width\": 540, \"height\": 960, \"fullScreen\": false }")]
    [InlineData("{ \"x\": 1, \"y\": 2, \"width\": 540, \"height\": 960, \"fullScreen\": 1 }")]
    public void A_file_that_cannot_be_used_is_one_warning_and_the_first_size(string content)
    {
        File.WriteAllText(FilePath, content);

        Assert.Null(new WindowPlacementFile(FilePath, _context.Log).Read());

        var line = Assert.Single(_context.Log.Recent);
        Assert.Equal(LogLevel.Warning, line.Level);
        // The reason in the brackets is left open; only the text around it is the same for every
        // row.
        Assert.StartsWith($"The window settings {FilePath} cannot be used (", line.Text);
        Assert.EndsWith("); the window opens at its first size.", line.Text);
    }

    [Fact]
    public void A_folder_in_the_file_s_place_is_one_warning_and_the_first_size()
    {
        // A folder of that name makes the read fail although something is there, so it may not
        // pass for a first start, which would be silent.
        Directory.CreateDirectory(FilePath);

        Assert.Null(new WindowPlacementFile(FilePath, _context.Log).Read());
        Assert.Equal(LogLevel.Warning, Assert.Single(_context.Log.Recent).Level);
    }

    [Fact]
    public void Members_it_does_not_know_are_passed_over()
    {
        File.WriteAllText(FilePath, "{ \"comment\": \"mine\", \"x\": 7, \"y\": 8, \"width\": 300, \"height\": 500, \"fullScreen\": false }");

        Assert.Equal(new WindowPlacement(7, 8, 300, 500, false), new WindowPlacementFile(FilePath, _context.Log).Read());
    }

    [Fact]
    public void A_place_that_cannot_be_written_is_logged_once_however_often_it_is_tried()
    {
        // The parent folder is missing and Write does not create it, so both writes fail. The
        // second adds no line even though its placement differs.
        var file = new WindowPlacementFile(Path.Combine(_folder, "no-such-folder", WindowPlacementFile.FileName), _context.Log);

        file.Write(new WindowPlacement(0, 0, 540, 960, false));
        file.Write(new WindowPlacement(0, 0, 540, 960, true));

        var line = Assert.Single(_context.Log.Errors);
        Assert.StartsWith("The window settings cannot be written to ", line.Text);
    }

    public void Dispose()
    {
        _context.Dispose();
        Directory.Delete(_folder, true);
    }
}
