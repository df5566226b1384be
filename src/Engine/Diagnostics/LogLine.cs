namespace Zorbel.Engine;

/// <summary>One line of the engine log, with the frame it was written in.</summary>
public readonly record struct LogLine(int Frame, LogLevel Level, string Text);
