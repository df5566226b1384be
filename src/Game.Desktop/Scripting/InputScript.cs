namespace Zorbel.Desktop.Scripting;

/// <summary>Timed input events, ordered by frame; events of one frame keep the order of their lines.</summary>
public sealed class InputScript
{
    readonly ScriptedInputEvent[] _events;

    public InputScript(IEnumerable<ScriptedInputEvent> events) => _events = events.OrderBy(e => e.Frame).ToArray();

    public static InputScript Empty { get; } = new([]);

    public IReadOnlyList<ScriptedInputEvent> Events => _events;
}
