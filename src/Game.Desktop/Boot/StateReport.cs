using System.Text.Json;
using Zorbel.Game.Saves;
using Zorbel.Engine;
using Zorbel.Game.Flow;
using Zorbel.Game.Tables;
using Zorbel.Game.Run;

namespace Zorbel.Desktop.Boot;

/// <summary>
/// The game's state as one JSON object, for tools and tests that run the game from outside:
/// frame, state, stage, stageText, gold, units and enemies (15 codes each), crowd (runners in the
/// crowd), crowdX (the crowd's sideways place on the road, 0 in its middle), collected (collected
/// unit codes), errors (the error lines logged) and fault (the start-up step that met a content
/// fault, or the scene that could not be built, or null). Reads the hub without creating it.
/// </summary>
public static class StateReport
{
    static readonly JsonSerializerOptions s_json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, WriteIndented = true };

    sealed record Snapshot(int Frame, string State, int Stage, int StageText, int Gold, int[] Units, int[] Enemies,
        int Crowd, float CrowdX, int[] Collected, string[] Errors, string? Fault);

    public static string ToJson(EngineContext context)
    {
        var hub = Managers.Existing;
        var game = hub?.GameFlow;
        var snapshot = new Snapshot(
            context.Clock.FrameCount,
            (game?.State ?? Protocol.GameState.Null).ToString(),
            game?.Stage ?? 0,
            game?.StageText ?? 0,
            game?.Gold ?? 0,
            Codes(game?.Units),
            Codes(game?.Enemies),
            game?.RunnerCount ?? 0,
            MathF.Round(game?.ChibiController?.Transform.LocalPosition.X ?? 0f, 3),
            hub?.CollectionRegistry.Collected.Where(static p => p.Value).Select(static p => p.Key).Order().ToArray() ?? [],
            context.Log.Errors.Select(static l => l.Text).ToArray(),
            hub?.Fault ?? context.Scenes.BuildFault);
        return JsonSerializer.Serialize(snapshot, s_json);
    }

    static int[] Codes(IReadOnlyList<GameManager.UnitInfo>? slots) =>
        slots is null ? new int[SavedKeys.BoardSize] : slots.Select(static s => s.code).ToArray();
}
