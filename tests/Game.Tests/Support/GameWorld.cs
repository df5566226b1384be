using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.Storage;
using Zorbel.Game.Scenes;
using Zorbel.StandIns;

namespace Zorbel.Game.Tests.Support;

/// <summary>
/// A fresh engine context with the game's content registered and a temporary save folder of its
/// own; steps frames of exactly 1/60 s. <see cref="Start"/> loads the game scene and runs its
/// first frame, in which the hub initialises. <see cref="Restart"/> begins a new context on the
/// same save folder, as a relaunch of the app would.
/// </summary>
public sealed class GameWorld : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public GameWorld()
    {
        SaveDirectory = Path.Combine(Path.GetTempPath(), "zorbel-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(SaveDirectory);
        Context = CreateContext();
    }

    public EngineContext Context { get; private set; }

    /// <summary>This world's ads stand-in, whichever context is current on the calling thread.</summary>
    public AdsSdk Ads { get; private set; } = null!;
    public string SaveDirectory { get; }
    public KeyValueStore Store => Context.Store;
    public Log Log => Context.Log;
    public IEnumerable<string> Errors => Context.Log.Errors.Select(static l => l.Text);

    /// <summary>Replaces a shipped table ("Json/StageData", "Json/UnitData") with this text. Call before <see cref="Start"/>.</summary>
    public void ReplaceTable(string path, string json) => Context.Resources.Register(path, () => new TextAsset(json));

    /// <summary>Makes a table resource absent. Call before <see cref="Start"/>.</summary>
    public void RemoveTable(string path) => Context.Resources.Register<TextAsset>(path, static () => null!);

    /// <summary>Registers a silent clip "Sounds/{name}" of the given length.</summary>
    public void AddClip(string name, float seconds, int frequency = 1000) =>
        Context.Resources.Register("Sounds/" + name, () => new AudioClip(new float[(int)(seconds * frequency)], frequency));

    /// <summary>Loads the game scene (or another registered one) and runs its first frame.</summary>
    public void Start(string scene = GameScene.Name)
    {
        Context.Scenes.LoadScene(scene);
        Step();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Context.Tick(FrameTime);
    }

    /// <summary>A pointer press at a screen point (pixels from the bottom-left), then one frame.</summary>
    public void Press(Vector2 at)
    {
        Context.Input.QueuePointerPress(at);
        Step();
    }

    public void Move(Vector2 to)
    {
        Context.Input.QueuePointerMove(to);
        Step();
    }

    public void Release(Vector2 at)
    {
        Context.Input.QueuePointerRelease(at);
        Step();
    }

    /// <summary>Ends this context and begins a new one on the same save folder, with the content registered again.</summary>
    public void Restart()
    {
        Context.Dispose();
        Context = CreateContext();
    }

    EngineContext CreateContext()
    {
        var context = EngineContext.Create(new EngineOptions { SaveDirectory = SaveDirectory });
        GameContent.Register(context);
        // As a fresh start from a script: no advertisement fills and no consent form comes, unless a test asks
        // for them; no load even finishes, so failed loads stand among no test's errors.
        Ads = AdsSdk.Current;
        Ads.Settings.Mode = AdsMode.NoFill;
        Ads.Settings.LoadDelay = TimeSpan.FromDays(1);
        ConsentService.Current.Settings.Mode = ConsentMode.Given;
        return context;
    }

    public void Dispose()
    {
        Context.Dispose();
        try { Directory.Delete(SaveDirectory, true); } catch (IOException) { }
    }
}
