namespace Zorbel.Engine.Raylib;

/// <summary>The window could not be opened.</summary>
public sealed class HostException(string message) : Exception(message);
