using Zorbel.Engine;

namespace Zorbel.Game.MainScreen;

/// <summary>
/// The "new" mark on the Ready screen's music box button: up while characters have arrived
/// since the music box was last opened, so a unit collected in the stage loop points the player
/// to the character it brought. Main thread only.
/// </summary>
public sealed class MusicBoxNewsBadge : Behaviour, IUpdatable
{
    internal MainUIController _mainUI = null!;
    internal GameObject _badge = null!;

    public void Update()
    {
        bool news = _mainUI.MusicBoxCounter > 0;
        if (_badge.ActiveSelf != news) _badge.SetActive(news);
    }
}
