/*
 * Checks the search for references left unset on behaviours, which reports a line naming the
 * object, the behaviour and the field. Some tests go through loading, where faults turn up among
 * the world's errors; others call ContentWiring.Check on objects built here. The last two guard
 * against false reports.
 */
using Zorbel.Engine;
using Zorbel.Game.Kit;
using Zorbel.Game.MusicBox;
using Zorbel.Game.Run;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Kit;

public sealed class ContentWiringTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_game_scene_and_every_template_of_the_run_are_wired_in_full()
    {
        _world.Start();
        // Loading a template is what checks it, so the loop only loads them and the errors are
        // read once at the end.
        foreach (var path in new[] { "Chibi", "Explosion", "Sources/1", "Sources/2", "Sources/3", "Sources/4", "Sources/5", "Sources/6", "Sources/7" })
            Assert.NotNull(_world.Context.Resources.Load<GameObject>(path));

        Assert.DoesNotContain(_world.Errors, static e => e.StartsWith("Content fault", StringComparison.Ordinal));
    }

    [Fact]
    public void A_template_with_an_unset_reference_is_a_content_fault_naming_its_object_behaviour_and_field()
    {
        // Registered before the load, so that the load builds this Gate, whose parts were never
        // handed over.
        _world.Context.Resources.RegisterTemplate("Sources/1", static () =>
        {
            var root = GameObject.CreateTemplate("Gate");
            root.AddComponent<Gate>();
            return root;
        });

        _world.Context.Resources.Load<GameObject>("Sources/1");

        // The whole list is compared, so a second fault or an unrelated error fails the test as
        // well.
        Assert.Equal(["Content fault: \"Gate\" has no _text on its Gate."], _world.Errors);
    }

    [Fact]
    public void Every_unset_reference_under_a_root_is_named_with_its_path_hidden_objects_included()
    {
        var root = new GameObject("Group");
        var figure = new GameObject("Figure", root.Transform);
        figure.SetActive(false);
        var rush = figure.AddComponent<EnemyFigure>();
        // The transform is given and the picture is null, so just one of the two parts should be
        // reported.
        rush.Fit(new EnemyFigure.Parts(figure.Transform, null!));

        var faults = ContentWiring.Check(root);

        Assert.Equal(["Content fault: \"Group/Figure\" has no _picture on its EnemyFigure."], faults);
        Assert.Equal(faults, _world.Errors);
    }

    [Fact]
    public void References_declared_optional_are_not_asked_for()
    {
        var crowd = new GameObject("Crowd");
        var controller = crowd.AddComponent<ChibiController>();
        // Any object of the right type will do, so the crowd serves as its own template and
        // parent. The references still unset after these three are the optional ones.
        controller.chibiTemplate = crowd;
        controller.chibiParent = crowd.Transform;
        controller.CounterTxt = crowd.AddComponent<TextMesh>();

        Assert.Empty(ContentWiring.Check(crowd));
    }

    [Fact]
    public void A_private_reference_a_behaviour_finds_itself_is_not_asked_for()
    {
        // The tile finds its own picture when it is shown; its builder hands it nothing.
        var tile = new GameObject("Tile");
        tile.AddComponent<CodeButton>();

        Assert.Empty(ContentWiring.Check(tile));
    }
}
