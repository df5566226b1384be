namespace Zorbel.Window.Tests.Support;

/// <summary>The ways a person ends the game, each of which the README says ends it cleanly.</summary>
public enum Ending
{
    /// <summary>The window's close button: the close request a window manager sends.</summary>
    CloseButton,

    /// <summary>Ctrl+C in the terminal that started it: SIGINT.</summary>
    Interrupt,

    /// <summary>The system asking it to stop: SIGTERM.</summary>
    Terminate,
}
