/*
 * Checks the resource registry by itself, with items made by registered content code and no files
 * involved. Items are registered on world.Context.Resources and fetched through the static
 * Resources calls that game code uses. Load and LoadAll answer a problem with null or an empty
 * list plus an error line, so the tests look at both the result and the log.
 */
using Zorbel.Engine.Tests.Support;

namespace Zorbel.Engine.Tests.ResourceFiles;

public class ResourceTests
{
    static AudioClip Clip() => new(new float[10], 1000);

    [Fact]
    public void Every_kind_of_item_takes_the_leaf_of_its_path_as_its_name()
    {
        using var world = new TestWorld();
        var registry = world.Context.Resources;
        registry.Register("Zorbel/7", () => new Sprite(new Texture2D(4, 4)));
        registry.Register("Sounds/TTS/7", Clip);
        registry.Register("Sources/3", () => GameObject.CreateTemplate("built"));

        // "Zorbel/7" and "Sounds/TTS/7" share the leaf 7, so names need not be unique; only the
        // full path tells items apart.
        Assert.Equal("7", Resources.Load<Sprite>("Zorbel/7")!.Name);
        Assert.Equal("7", Resources.Load<AudioClip>("Sounds/TTS/7")!.Name);
        Assert.Equal("3", Resources.Load<GameObject>("Sources/3")!.Name);
    }

    [Fact]
    public void A_folder_gives_its_own_clips_in_path_order_whatever_the_registration_order()
    {
        using var world = new TestWorld();
        var registry = world.Context.Resources;
        // Registered out of order on purpose. "7/deeper/x" lies in a subfolder, and "70/a" merely
        // begins with the same characters as folder 7, so neither belongs in the result.
        foreach (var path in new[] { "MusicBox/Sounds/7/b", "MusicBox/Sounds/7/a", "MusicBox/Sounds/7/c", "MusicBox/Sounds/7/deeper/x", "MusicBox/Sounds/70/a" })
            registry.Register(path, Clip);
        // An item of another type in the folder is passed over without an error as long as some
        // clip is found.
        registry.Register("MusicBox/Sounds/7/icon", () => new Texture2D(1, 1));

        var first = Resources.LoadAll<AudioClip>("MusicBox/Sounds/7");
        // A slash at the end names the same folder and gives an equal list.
        var again = Resources.LoadAll<AudioClip>("MusicBox/Sounds/7/");

        Assert.Equal(["a", "b", "c"], first.Select(c => c.Name));
        Assert.Equal(first, again);
        Assert.Empty(world.Context.Log.Errors);
    }

    [Theory]
    [InlineData("missing", "Resource not found: 'Zorbel/99' (Sprite).")]
    [InlineData("other type", "Resource 'Zorbel/99' is a TextAsset, not a Sprite.")]
    [InlineData("throws", "Resource 'Zorbel/99' could not be made: InvalidOperationException: no paint")]
    [InlineData("nothing", "Resource 'Zorbel/99' could not be made: its content code returned nothing.")]
    public void An_item_that_cannot_be_had_is_null_with_one_error_line_naming_its_path(string fault, string message)
    {
        using var world = new TestWorld();
        var registry = world.Context.Resources;
        // "missing" has no case here because nothing is to be registered for it.
        switch (fault)
        {
            case "other type": registry.Register("Zorbel/99", () => new TextAsset("?")); break;
            case "throws": registry.Register<Sprite>("Zorbel/99", () => throw new InvalidOperationException("no paint")); break;
            // A builder that returns null is reported differently from one that throws, so content
            // code can be told which of the two happened.
            case "nothing": registry.Register<Sprite>("Zorbel/99", () => null!); break;
        }

        Assert.Null(Resources.Load<Sprite>("Zorbel/99"));

        var line = Assert.Single(world.Context.Log.Errors);
        // Only the beginning of the line is compared, so further detail may follow the message.
        Assert.StartsWith(message, line.Text);
    }

    [Fact]
    public void A_folder_without_items_of_the_type_gives_an_empty_list_and_an_error_line_naming_it()
    {
        using var world = new TestWorld();
        world.Context.Resources.Register("MusicBox/Sounds/8/icon", () => new Texture2D(1, 1));
        // Folder 8 holds only a picture and folder 9 holds nothing at all; both are reported with
        // the same wording, so the line does not tell a wrong type from an unknown folder.
        Assert.Empty(Resources.LoadAll<AudioClip>("MusicBox/Sounds/8"));
        Assert.Empty(Resources.LoadAll<AudioClip>("MusicBox/Sounds/9"));
        Assert.Equal(["Resource folder 'MusicBox/Sounds/8' holds no AudioClip.", "Resource folder 'MusicBox/Sounds/9' holds no AudioClip."],
            world.Context.Log.Errors.Select(l => l.Text));
    }
}
