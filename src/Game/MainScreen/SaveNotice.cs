using Zorbel.Engine;
using Zorbel.Engine.Storage;
using Zorbel.Engine.UI;
using Zorbel.Game.Kit;

namespace Zorbel.Game.MainScreen;

/// <summary>
/// A note on the first Ready screen that tells the player, once, when the save could not be read
/// (and where the old one is kept) or when progress will not be saved. With nothing to tell it
/// removes itself; once shown, it leaves with the Ready screen and does not come back.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    const int LineLength = 44;

    /// <summary>The note's pieces, handed over once by its builder.</summary>
    public readonly record struct Parts(Text Text);

    Text _text = null!;
    bool _shown;

    /// <summary>Takes the pieces its builder made; called once, as the screen is built.</summary>
    internal void Fit(Parts parts) => _text = parts.Text;

    /// <summary>What to tell the player about the save store's opening, or null when all is well.</summary>
    public static string? Message(SaveLoadReport report)
    {
        string? trouble = report.Trouble switch
        {
            SaveTrouble.Damaged when report.KeptAs is not null => $"Your saved progress could not be read, so the game starts afresh. The old save is kept as {report.KeptAs}.",
            SaveTrouble.Damaged => "Your saved progress could not be read, so the game starts afresh.",
            SaveTrouble.PartlyRead when report.KeptAs is not null => $"Part of your saved progress could not be read. A copy of the save as it was is kept as {report.KeptAs}.",
            SaveTrouble.PartlyRead => "Part of your saved progress could not be read.",
            SaveTrouble.Unreadable => "Your saved progress could not be opened, so the game starts afresh and leaves it untouched.",
            _ => null,
        };
        string? saving = report.CanSave ? null : "Progress will not be saved this time.";
        return trouble is null && saving is null ? null : string.Join(" ", new[] { trouble, saving }.Where(static s => s is not null));
    }

    protected override void Start()
    {
        var report = Store.LoadReport;
        var message = Message(report);
        if (message is null)
        {
            Destroy(GameObject);
            return;
        }
        // The log keeps the whole path; on screen it is cut in the middle so it fits a line.
        var shown = report.KeptAs is { } kept ? Message(report with { KeptAs = LineWrap.CutMiddle(kept, LineLength) })! : message;
        _text.Value = LineWrap.Wrap(shown, LineLength);
        _shown = true;
        Debug.Log($"The player is told: {message}");
    }

    protected override void OnDisable()
    {
        if (_shown) Destroy(GameObject);
    }
}
