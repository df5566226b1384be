/*
 * Checks how the key-value store writes save.json, reads it back and copes with a file or folder
 * it cannot use. Tests write through world.Context.Store or plant a file by hand, then open
 * another store on the same folder with Reopen. They look at its values, its LoadReport, the
 * copies beside the save file and the error lines. Such stores share only the folder and the log,
 * so what a reopened one knows comes from disk. A planted file must be there before Reopen,
 * because the store reads it while it is being constructed.
 */
using Zorbel.Engine.Storage;
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.Storage;

public class KeyValueStoreTests
{
    /// <summary>
    /// A type of its own, so that Assert.Throws cannot be satisfied by a real failure during the
    /// save.
    /// </summary>
    sealed class SimulatedCrash : Exception;

    static string SavePath(TestWorld world) => Path.Combine(world.SaveDirectory, "save.json");

    /// <summary>
    /// Acts as the next start of the game. It reports to the world's log, so error checks cover the
    /// first store and the reopened ones together.
    /// </summary>
    static KeyValueStore Reopen(TestWorld world) => new(world.SaveDirectory, world.Context.Log);

    /// <summary>
    /// Finds the files kept of unusable saves. The order of the result is not guaranteed, which is
    /// why callers sort it or expect a single entry.
    /// </summary>
    static string[] AsideFiles(TestWorld world) => Directory.GetFiles(world.SaveDirectory, "save.json.damaged-*");

    [Fact]
    public void Every_type_survives_a_new_store_on_the_same_folder()
    {
        using var world = new TestWorld();
        var store = world.Context.Store;
        store.SetInt("Gold", -1234);
        store.SetBool("isFirst", false);
        store.SetIntArray("Units", [0, 3, 0, 11, int.MaxValue]);
        store.SetIntList("NewUnitList", [5, 2, 5]);
        store.SetIntBoolMap("Collection", new Dictionary<int, bool> { [1] = true, [2] = false, [-7] = true });
        store.SetInt("Gone", 1);
        // The deletion has to reach the file too, or the key would come back with the reopened
        // store.
        store.DeleteKey("Gone");

        var reopened = Reopen(world);
        // The defaults passed here differ from the stored values, so falling back to one would
        // fail the test.
        Assert.Equal(-1234, reopened.GetInt("Gold", 200));
        Assert.False(reopened.GetBool("isFirst", true));
        Assert.Equal([0, 3, 0, 11, int.MaxValue], reopened.GetIntArray("Units", new int[15]));
        Assert.Equal([5, 2, 5], reopened.GetIntList("NewUnitList", []));
        Assert.Equal(new Dictionary<int, bool> { [1] = true, [2] = false, [-7] = true }, reopened.GetIntBoolMap("Collection", []));
        Assert.False(reopened.HasKey("Gone"));
        Assert.Equal(42, reopened.GetInt("Gone", 42));
        Assert.Empty(world.Context.Log.Errors);
    }

    [Fact]
    public void Collections_go_in_and_come_out_as_copies()
    {
        using var world = new TestWorld();
        var store = world.Context.Store;
        int[] units = [1, 2, 3];
        var defaults = new List<int> { 9 };
        store.SetIntArray("Units", units);
        // Changes the caller's array after it was stored, then the array handed out, then the list
        // returned for a missing key. None of these may reach the store or the caller's default.
        units[0] = 99;
        store.GetIntArray("Units", [])[1] = 99;
        store.GetIntList("Missing", defaults).Add(10);

        Assert.Equal([1, 2, 3], store.GetIntArray("Units", []));
        Assert.Equal([9], defaults);
    }

    [Fact]
    public void A_save_cut_off_before_the_rename_leaves_the_previous_file_whole_and_loadable()
    {
        using var world = new TestWorld();
        var store = world.Context.Store;
        store.SetInt("Gold", 500);
        store.SetIntArray("Units", [1, 1, 2]);
        string before = File.ReadAllText(SavePath(world));

        // BeforeReplace runs when the new content is in the .tmp file but has not yet replaced
        // save.json, so throwing here imitates a process that dies between the two steps.
        store.SaveFile!.BeforeReplace = () => throw new SimulatedCrash();
        Assert.Throws<SimulatedCrash>(() => store.SetInt("Gold", 0));

        Assert.Equal(before, File.ReadAllText(SavePath(world)));
        // The leftover .tmp file shows that the write had begun; the reopened store must ignore it
        // and read save.json.
        Assert.True(File.Exists(SavePath(world) + ".tmp"));
        var reopened = Reopen(world);
        Assert.Equal(500, reopened.GetInt("Gold"));
        Assert.Equal([1, 1, 2], reopened.GetIntArray("Units", []));
        Assert.Empty(world.Context.Log.Errors);
    }

    /// <summary>
    /// The cases are an empty file, one cut off in the middle, a root that is not an object, a
    /// missing format number, entries that are not an object, and a format number the store does
    /// not accept.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"format\": 1, \"entries\": { \"Gold\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"entries\": {} }")]
    [InlineData("{ \"format\": 1, \"entries\": [] }")]
    [InlineData("{ \"format\": 7, \"entries\": {} }")]
    public void A_damaged_file_is_set_aside_untouched_and_the_store_starts_from_defaults(string damaged)
    {
        using var world = new TestWorld();
        File.WriteAllText(SavePath(world), damaged);

        var store = Reopen(world);
        Assert.Equal(200, store.GetInt("Gold", 200));
        Assert.Contains(world.Context.Log.Errors, l => l.Text.Contains("damaged") && l.Text.Contains(SavePath(world)));
        string aside = Assert.Single(AsideFiles(world));
        Assert.Equal(damaged, File.ReadAllText(aside));

        // Saving works again after the damage, and the new file must not touch the one set aside.
        store.SetInt("Gold", 300);
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Equal(300, Reopen(world).GetInt("Gold"));
    }

    [Fact]
    public void A_second_damaged_file_never_replaces_the_first_one_set_aside()
    {
        using var world = new TestWorld();
        File.WriteAllText(SavePath(world), "first");
        Reopen(world);
        File.WriteAllText(SavePath(world), "second");
        Reopen(world);

        // Sorted by content, since the listing may come in either order.
        Assert.Equal(["first", "second"], AsideFiles(world).Select(File.ReadAllText).Order());
    }

    [Fact]
    public void A_value_of_another_type_falls_back_to_the_default_with_one_line_and_other_keys_survive()
    {
        using var world = new TestWorld();
        world.Context.Store.SetBool("Units", true);
        world.Context.Store.SetInt("Gold", 700);

        var store = Reopen(world);
        // The wrong type is noticed when the key is read, not when the file is opened, so the
        // entry itself stays usable.
        Assert.Equal([0, 0], store.GetIntArray("Units", [0, 0]));
        Assert.Equal(700, store.GetInt("Gold", 200));
        // The failed read did not remove or overwrite the bool.
        Assert.True(store.GetBool("Units"));
        var error = Assert.Single(world.Context.Log.Errors);
        Assert.Equal("Save key 'Units' holds a bool, not an int array; using the default.", error.Text);
    }

    [Fact]
    public void An_unreadable_entry_is_dropped_with_a_line_while_a_copy_of_the_file_is_kept()
    {
        using var world = new TestWorld();
        // One good entry, one whose value does not fit its type, and one of a type the store does
        // not know. Only the first may survive, and the other two each need a line with their key.
        const string Content = """
            { "format": 1, "entries": {
              "Gold": { "type": "int", "value": 650 },
              "Stage": { "type": "int", "value": "three" },
              "Odd": { "type": "float", "value": 1.5 } } }
            """;
        File.WriteAllText(SavePath(world), Content);

        var store = Reopen(world);
        Assert.Equal(650, store.GetInt("Gold"));
        Assert.False(store.HasKey("Stage"));
        Assert.Contains(world.Context.Log.Errors, l => l.Text.Contains("'Stage'"));
        Assert.Contains(world.Context.Log.Errors, l => l.Text.Contains("'Odd'"));
        // The copy holds the full text, so the dropped entries can still be recovered by hand.
        Assert.Equal(Content, File.ReadAllText(Assert.Single(AsideFiles(world))));
    }

    [Fact]
    public void A_partly_readable_file_is_copied_once_however_often_it_is_opened_and_again_once_it_changes()
    {
        using var world = new TestWorld();
        const string Content = """{ "format": 1, "entries": { "Gold": { "type": "int", "value": 650 }, "Stage": { "type": "int", "value": "three" } } }""";
        File.WriteAllText(SavePath(world), Content);

        // A partly readable file stays where it is, so each open meets the same content again and
        // must recognise the copy already made.
        for (int start = 0; start < 5; start++) Reopen(world);
        string kept = Assert.Single(AsideFiles(world));
        var fifth = Reopen(world);
        // The report still points to the existing copy, even though this open made none.
        Assert.Equal(new SaveLoadReport(SaveTrouble.PartlyRead, kept, true), fifth.LoadReport);
        Assert.Contains(world.Context.Log.Errors, l => l.Text == $"A copy of the save file as it was is already kept as '{kept}'.");

        // One changed digit makes it different content, which earns a second copy; opening it
        // twice must not add a third.
        File.WriteAllText(SavePath(world), Content.Replace("650", "651"));
        Reopen(world);
        Reopen(world);
        Assert.Equal([Content, Content.Replace("650", "651")], AsideFiles(world).Select(File.ReadAllText).Order());
    }

    [Fact]
    public void An_unwritable_folder_logs_one_error_and_keeps_the_values_in_memory()
    {
        using var world = new TestWorld();
        // A plain file stands where the folder should be, so writing below it fails without any
        // change to access rights.
        string notAFolder = Path.Combine(world.SaveDirectory, "occupied");
        File.WriteAllText(notAFolder, "a file where the save folder should be");

        var store = new KeyValueStore(notAFolder, world.Context.Log);
        store.SetInt("Gold", 10);
        store.SetInt("Gold", 20);

        Assert.Equal(20, store.GetInt("Gold"));
        // Two saves were tried, yet the failure is told only once.
        Assert.Single(world.Context.Log.Errors, l => l.Text.Contains("Could not write the save file"));
    }

    [Fact]
    public void Without_a_folder_the_store_keeps_values_in_memory_only()
    {
        // No TestWorld here, because the context must have no save directory. The static Store
        // calls then go to this context's store.
        using var context = EngineContext.Create(new EngineOptions { SaveDirectory = null });
        Store.SetIntList("NewUnitList", [4]);
        Assert.Null(context.Store.FilePath);
        Assert.Equal([4], Store.GetIntList("NewUnitList", []));
    }

    /// <summary>
    /// Both kinds exist under the save file's name without being regular files. Opening a pipe that
    /// has no writer can block, so the store has to recognise it before reading.
    /// </summary>
    public static TheoryData<string> UnreadableSaves => new() { "folder", "pipe" };

    [Theory]
    [MemberData(nameof(UnreadableSaves))]
    public void A_save_file_that_cannot_be_read_is_never_moved_or_written_over(string what)
    {
        using var world = new TestWorld();
        string path = SavePath(world);
        if (what == "folder") Directory.CreateDirectory(path);
        else Zorbel.Engine.Tests.Platform.RegularFileTests.MakePipe(path);

        var store = Reopen(world);
        // The value is accepted in memory, but nothing may be written over what occupies the path.
        store.SetInt("Gold", 900);

        Assert.Equal(900, store.GetInt("Gold"));
        Assert.Empty(AsideFiles(world));
        Assert.Equal(what == "folder", Directory.Exists(path));
        // Nothing was kept aside and CanSave is false, unlike a damaged file, after which saving
        // goes on.
        Assert.Equal(new SaveLoadReport(SaveTrouble.Unreadable, null, false), store.LoadReport);
        // Still a single line after SetInt: the store announced when it opened that it would not
        // save, and does not repeat it.
        var error = Assert.Single(world.Context.Log.Errors);
        Assert.Equal($"The save file '{path}' could not be read ({path} is not a regular file.); it is left as it is, the game starts from defaults and saves nothing this time.", error.Text);
    }

    [Fact]
    public void A_save_file_over_the_size_limit_is_set_aside_as_damaged()
    {
        using var world = new TestWorld();
        // SetLength makes the file one byte larger than the limit without writing its content.
        using (var file = File.Create(SavePath(world))) file.SetLength(SaveFile.MaxFileBytes + 1);

        var store = Reopen(world);

        string aside = Assert.Single(AsideFiles(world));
        Assert.Equal(new SaveLoadReport(SaveTrouble.Damaged, aside, true), store.LoadReport);
        Assert.Contains(world.Context.Log.Errors, l => l.Text.StartsWith($"The save file '{SavePath(world)}' is damaged ({SavePath(world)} is larger than 16 MB.)", StringComparison.Ordinal));
    }

    [Fact]
    public void The_load_report_names_the_copy_kept_of_a_damaged_or_partly_readable_file()
    {
        using var world = new TestWorld();
        File.WriteAllText(SavePath(world), "{ not json");
        var damaged = Reopen(world).LoadReport;
        File.WriteAllText(SavePath(world), "{ \"format\": 1, \"entries\": { \"Gold\": { \"type\": \"int\", \"value\": \"x\" } } }");
        var partlyStore = Reopen(world);
        var partly = partlyStore.LoadReport;
        // Saving writes the file anew without the unreadable entry, so the third open finds
        // nothing wrong.
        partlyStore.SetInt("Gold", 5);
        var fine = Reopen(world).LoadReport;

        var asides = AsideFiles(world).Order().ToArray();
        Assert.Equal(2, asides.Length);
        Assert.Equal(SaveTrouble.Damaged, damaged.Trouble);
        Assert.Equal(SaveTrouble.PartlyRead, partly.Trouble);
        // Both sides are sorted, because the names need not sort in the order in which the copies
        // were made.
        Assert.Equal(asides.Order(), new[] { damaged.KeptAs!, partly.KeptAs! }.Order());
        Assert.True(damaged.CanSave && partly.CanSave);
        Assert.Equal(SaveLoadReport.Fine, fine);
    }

    [Fact]
    public void A_folder_that_takes_no_saves_is_told_once_when_the_store_opens()
    {
        using var world = new TestWorld();
        string notAFolder = Path.Combine(world.SaveDirectory, "occupied");
        File.WriteAllText(notAFolder, "a file where the save folder should be");

        var store = new KeyValueStore(notAFolder, world.Context.Log);

        // Already known before any value is set, so the game can warn the player at the start
        // instead of at the first save.
        Assert.False(store.LoadReport.CanSave);
        Assert.Single(world.Context.Log.Errors, l => l.Text.StartsWith($"Could not write the save file '{Path.Combine(notAFolder, "save.json")}'", StringComparison.Ordinal));
        store.SetInt("Gold", 10);
        // The failed save adds no second line to the one written on opening.
        Assert.Single(world.Context.Log.Errors);
    }

    [Fact]
    public void Log_sinks_given_with_the_options_receive_what_the_store_reports_while_it_opens()
    {
        using var world = new TestWorld();
        File.WriteAllText(SavePath(world), "{ not json");
        var lines = new List<LogLine>();

        // The store opens inside Create, so a sink added to the finished context would come too
        // late for this line.
        using var context = EngineContext.Create(new EngineOptions { SaveDirectory = world.SaveDirectory, LogSinks = [lines.Add] });

        var line = Assert.Single(lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith($"The save file '{SavePath(world)}' is damaged (not JSON", line.Text, StringComparison.Ordinal);
        Assert.Contains("it was kept as '", line.Text, StringComparison.Ordinal);
    }
}
