using System.Numerics;

namespace Zorbel.Engine.Raylib;

/// <summary>Hears every primary-button press and release of the open window as it happens, however short; dispose before the window closes.</summary>
internal interface IButtonHook : IDisposable
{
    /// <summary>Moves the presses and releases since the last call into <paramref name="into"/>, in order, each with its window point.</summary>
    void TakeChanges(List<(bool Pressed, Vector2 Window)> into);
}
