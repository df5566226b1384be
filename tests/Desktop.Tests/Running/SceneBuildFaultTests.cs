/*
 * Checks that a scene which fails while being built leaves the player a fault notice instead of a
 * half-built scene. A boot wrapper passes everything to the real game but swaps in a GameScene
 * that throws. The launcher runs it headless, and the test then reads the exit code, the wrapper's
 * flag and the console's error lines.
 */
using Zorbel.Desktop.Boot;
using Zorbel.Desktop.Options;
using Zorbel.Desktop.Running;
using Zorbel.Engine;

namespace Zorbel.Desktop.Tests.Running;

public sealed class SceneBuildFaultTests : IDisposable
{
    readonly string _root = Path.Combine(Path.GetTempPath(), "zorbel-desktop-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_root, true); } catch (DirectoryNotFoundException) { }
    }

    /// <summary>The game, whose game scene runs out of memory while it is built, as 40 huge pictures once made it.</summary>
    sealed class OutOfMemoryBoot : IGameBoot
    {
        readonly GameBoot _game = new();
        /// <summary>
        /// Set again at every scene load, so after the run it tells how things stood at the last
        /// one.
        /// </summary>
        public bool FaultShown;

        public string StartScene => _game.StartScene;

        public void Register(EngineContext context, DesktopOptions options)
        {
            _game.Register(context, options);
            // This must come after the game's own registration, so that the failing builder is the
            // one in force for GameScene.
            context.Scenes.Register("GameScene", _ =>
            {
                // The object is made before the throw so that there is something to take down; its
                // absence is later part of the check.
                new GameObject("Road");
                throw new OutOfMemoryException("Insufficient memory to continue the execution of the program.");
            });
            // Both halves are needed: the notice must be there and the leftover Road must be gone.
            context.Scenes.SceneLoaded += _ => FaultShown = GameObject.Find(Zorbel.Game.Flow.FaultScreen.ObjectName) is not null && GameObject.Find("Road") is null;
        }

        public string StateJson(EngineContext context) => _game.StateJson(context);
        public int StageShown(EngineContext context) => _game.StageShown(context);
        public string? StartupFault(EngineContext context) => _game.StartupFault(context);
    }

    [Fact]
    public void A_game_scene_that_cannot_be_built_shows_the_fault_notice_and_the_run_exits_with_the_content_fault_code()
    {
        var console = new StringWriter();
        var boot = new OutOfMemoryBoot();

        int code = DesktopLauncher.Run(["--headless", "--consent", "given", "--ads", "nofill", "--frames", "600", "--save-dir", Path.Combine(_root, "save")], boot, console, new StringWriter(), _ => null);

        Assert.Equal(ExitCodes.ContentFault, code);
        Assert.True(boot.FaultShown);
        var errors = console.ToString().Split('\n').Where(l => l.Contains("ERROR", StringComparison.Ordinal)).ToList();
        // Only the end of the line is compared, which leaves whatever the log puts before the
        // level open.
        Assert.Contains(errors, l => l.EndsWith("ERROR The scene 'GameScene' could not be built (OutOfMemoryException: Insufficient memory to continue the execution of the program.); what was built of it is taken down.", StringComparison.Ordinal));
        // The ads that do not fill and the fault: no error repeated frame after frame.
        Assert.InRange(errors.Count, 1, 10);
    }
}
