using Zorbel.Engine;
using Zorbel.Game.Scenes;

namespace Zorbel.Bench;

/// <summary>
/// The game for a measurement: an engine context with the game's content and a save folder of
/// its own under the temporary folder, which goes with it. Frames are 1/60 s.
/// </summary>
internal sealed class BenchGame : IDisposable
{
    public const float FrameTime = 1f / 60f;

    readonly string _saveDirectory = Path.Combine(Path.GetTempPath(), "zorbel-bench", Guid.NewGuid().ToString("N"));

    public BenchGame()
    {
        Context = EngineContext.Create(new EngineOptions { SaveDirectory = _saveDirectory });
        GameContent.Register(Context);
    }

    public EngineContext Context { get; }

    /// <summary>Replaces a shipped table ("Json/StageData", "Json/UnitData"); before <see cref="Start"/>.</summary>
    public void Table(string path, string json) => Context.Resources.Register(path, () => new TextAsset(json));

    /// <summary>Loads the game scene itself (past the boot and its loading screen) and runs its first frame, in which the hub starts.</summary>
    public void Start()
    {
        Context.Scenes.LoadScene(GameScene.Name);
        Tick();
    }

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Context.Tick(FrameTime);
    }

    public void Dispose()
    {
        Context.Dispose();
        try { Directory.Delete(_saveDirectory, true); } catch (IOException) { }
    }
}
