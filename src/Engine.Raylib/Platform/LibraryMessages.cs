using Raylib_cs;

namespace Zorbel.Engine.Raylib;

/// <summary>How much of Raylib's own console talk gets through; the engine's log says the rest, in its own words.</summary>
internal static class LibraryMessages
{
    /// <summary>Raylib's warnings and errors only: its notes on every texture and shader it loads would bury the game's lines.</summary>
    internal const TraceLogLevel Level = TraceLogLevel.Warning;
}
