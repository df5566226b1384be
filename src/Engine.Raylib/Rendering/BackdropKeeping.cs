namespace Zorbel.Engine.Raylib;

/// <summary>What a frame under a veil does with the kept picture.</summary>
public enum BackdropStep
{
    /// <summary>Draw the whole picture: the veil or the camera still changes.</summary>
    Live,
    /// <summary>Keep the picture under the veil now, then show it.</summary>
    Keep,
    /// <summary>Show the picture kept before.</summary>
    Show,
}

/// <summary>
/// When the picture under a veil is kept: once the veil's state has stayed the same for two
/// frames in a row (a fade has ended, the camera has stopped), and then for as long as it stays so.
/// </summary>
public sealed class BackdropKeeping
{
    VeilState? _kept, _seen;

    public BackdropStep Next(VeilState state)
    {
        if (_kept == state) return BackdropStep.Show;
        bool steady = _seen == state;
        _seen = state;
        if (!steady) return BackdropStep.Live;
        _kept = state;
        return BackdropStep.Keep;
    }

    /// <summary>No veil, or something under it still moves: the next veil starts afresh.</summary>
    public void Forget() => _kept = _seen = null;
}
