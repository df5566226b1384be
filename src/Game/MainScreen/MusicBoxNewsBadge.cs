using Zorbel.Engine;

namespace Zorbel.Game.MainScreen;

/// <summary>
/// The "new" mark on the Ready screen's music box button: up while characters have arrived
/// since the music box was last opened, so a unit collected in the stage loop points the player
/// to the character it brought. Main thread only.
/// </summary>
public sealed class MusicBoxNewsBadge : Behaviour, IUpdatable
{
    /// <summary>The mark's pieces, handed over once by its builder.</summary>
    public readonly record struct Parts(MainUIController MainUI, GameObject Badge);

    MainUIController _mainUI = null!;
    GameObject _badge = null!;

    /// <summary>Takes the pieces its builder made; called once, as the screen is built.</summary>
    internal void Fit(Parts parts) => (_mainUI, _badge) = parts;

    public void Update()
    {
        bool news = _mainUI.MusicBoxCounter > 0;
        if (_badge.ActiveSelf != news) _badge.SetActive(news);
    }
}
