using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Zorbel.Desktop.Boot;
using Zorbel.Desktop.Running;

namespace Zorbel.Desktop.Tests.Scripting;

/// <summary>
/// A first-time player's first stage played from a fresh save by a script of clicks and keys, or of
/// pad buttons and the stick alone, as a player at the window would: the run, the tutorial's purchase, merge and new unit, the
/// battle, the ending screen paid through no-thanks or through a rewarded advertisement, and the
/// game waiting on stage 2 with the board kept.
/// </summary>
public sealed partial class WholeLoopScriptTests : IDisposable
{
    /// <summary>
    /// Up to the battle, in pixels of the 540 x 960 window from its top-left, with frames counted
    /// from the first frame the road takes a tap; each step leaves its screen time to settle.
    /// </summary>
    const string UpToTheBattle = """
        # a tap on the road starts the run, and the crowd reaches the battle field 370 frames later
        at 0 press 270 600
        at 2 release 270 600
        # the tutorial's buy button puts a unit on the first empty slot
        at 430 press 90 832
        at 432 release 90 832
        # the unit of slot 1 dragged onto slot 0, both level 1 whatever the crowd's size, merges into level 2
        at 470 press 190 512
        at 475 move 160 512
        at 480 move 115 512
        at 485 release 115 512
        # the new-unit pop-up's button collects it, and the tutorial shows its battle button
        at 570 press 270 675
        at 572 release 270 675
        at 630 press 270 832
        at 632 release 270 832
        """;

    /// <summary>With no advertisement filling, the loading screen holds the game for 5 s.</summary>
    const int ReadyWithoutAds = 430;

    /// <summary>With advertisements, the app-open one comes after the loading screen and is closed once its countdown is over.</summary>
    const int ReadyWithAds = 480;

    readonly string _root = Path.Combine(Path.GetTempPath(), "zorbel-desktop-tests", Guid.NewGuid().ToString("N"));

    string SaveDir => Path.Combine(_root, "save");

    public void Dispose()
    {
        try { Directory.Delete(_root, true); } catch (DirectoryNotFoundException) { }
    }

    [Fact]
    public void The_first_stage_played_through_its_tutorial_and_battle_leaves_the_game_ready_on_stage_2_with_the_board_kept()
    {
        // The battle is won before frame 1500; no-thanks is up 4.5 s later, and Space presses it.
        var root = Play(Shift(UpToTheBattle, ReadyWithoutAds) + "at 2000 key Space\n", frames: 2400, "--ads", "nofill");

        AssertOnStage2(root);
        Assert.Equal(200 + 200, root.GetProperty("gold").GetInt32());
    }

    [Fact]
    public void The_first_stage_paid_through_a_rewarded_advertisement_pays_the_base_times_the_roulette()
    {
        const string Ending = """
            # the reward button, then the rewarded advertisement closed after its 5 s, and the interstitial after the payment
            at 2000 press 270 620
            at 2002 release 270 620
            at 2400 key Escape
            at 2900 key Escape
            """;
        // Loads that take no time, so the app-open advertisement is there when the loading screen ends, however fast the run.
        Directory.CreateDirectory(SaveDir);
        File.WriteAllText(Path.Combine(SaveDir, "ads-settings.json"), """{ "mode": "fill", "initDelayMs": 0, "loadDelayMs": 0 }""");

        var root = Play("at 450 key Escape\n" + Shift(UpToTheBattle, ReadyWithAds) + Ending, frames: 3100);

        AssertOnStage2(root);
        Assert.Contains(root.GetProperty("gold").GetInt32(), new[] { 200 + 2 * 200, 200 + 3 * 200, 200 + 5 * 200 });
        Assert.Equal(0, root.GetProperty("errors").GetArrayLength());
    }

    /// <summary>
    /// The first stage by the pad alone, from the consent form on: A answers the form (its default,
    /// Accept) and starts the run from "Press A to start", the stick steers through the +4 gate,
    /// X buys the tutorial's unit, the D-pad and A carry slot 1's unit onto slot 0's, A collects
    /// the new unit and starts the battle, and A on the ending takes "No, thanks" once it comes up.
    /// </summary>
    const string PadOnly = """
        at 450 pad A
        at 480 pad A
        at 520 stick -0.7 0
        at 545 stick 0 0
        at 910 pad X
        at 950 pad Right
        at 955 pad A
        at 960 pad Left
        at 965 pad A
        at 1050 pad A
        at 1110 pad A
        at 2100 pad A
        """;

    [Fact]
    public void The_first_stage_played_by_the_pad_alone_from_the_consent_form_leaves_the_game_ready_on_stage_2()
    {
        var root = PlayFromTheConsentForm(PadOnly + "\n", frames: 2400, "--ads", "nofill");

        AssertOnStage2(root);
        Assert.Equal(200 + 200, root.GetProperty("gold").GetInt32());
        Assert.Equal("""{ "answer": "accepted" }""", File.ReadAllText(Path.Combine(SaveDir, "consent.json")).Trim());
    }

    static void AssertOnStage2(JsonElement root)
    {
        Assert.Equal("Ready", root.GetProperty("state").GetString());
        Assert.Equal((1, 2), (root.GetProperty("stage").GetInt32(), root.GetProperty("stageText").GetInt32()));
        var units = root.GetProperty("units").EnumerateArray().Select(e => e.GetInt32()).ToList();
        Assert.Contains(2, units);
        Assert.True(units.Count(c => c != 0) >= 2, $"the board kept {string.Join(",", units)}");
        Assert.Contains(2, root.GetProperty("collected").EnumerateArray().Select(e => e.GetInt32()));
    }

    /// <summary>Runs the game headless from a fresh save (with the consent already given, unless asked to ask) and returns its state file.</summary>
    JsonElement Play(string script, int frames, params string[] options) => Run(script, frames, "given", options);

    /// <summary>As <see cref="Play"/>, from the consent form of a first start.</summary>
    JsonElement PlayFromTheConsentForm(string script, int frames, params string[] options) => Run(script, frames, "ask", options);

    JsonElement Run(string script, int frames, string consent, string[] options)
    {
        Directory.CreateDirectory(_root);
        var scriptFile = Path.Combine(_root, "first-stage.txt");
        File.WriteAllText(scriptFile, script);
        var stateFile = Path.Combine(_root, "state.json");

        int exit = DesktopLauncher.Run(
            ["--headless", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--input", scriptFile, "--save-dir", SaveDir,
             "--state", stateFile, "--consent", consent, .. options],
            new GameBoot(), new StringWriter(), new StringWriter(), _ => null);

        Assert.Equal(ExitCodes.Success, exit);
        using var state = JsonDocument.Parse(File.ReadAllText(stateFile));
        return state.RootElement.Clone();
    }

    /// <summary>The script with every event <paramref name="frames"/> later.</summary>
    static string Shift(string script, int frames) =>
        EventFrame().Replace(script, m => "at " + (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) + frames).ToString(CultureInfo.InvariantCulture) + " ") + "\n";

    [GeneratedRegex(@"^\s*at (\d+) ", RegexOptions.Multiline)]
    private static partial Regex EventFrame();
}
