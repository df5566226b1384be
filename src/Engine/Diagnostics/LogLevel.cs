namespace Zorbel.Engine;

/// <summary>How much a log line matters: a warning is something the game worked around, an error something that went wrong.</summary>
public enum LogLevel { Info, Warning, Error }
