using Zorbel.Engine;

namespace Zorbel.Desktop.InputFeeds;

/// <summary>Something that plays the game from outside by queuing pointer and key events, as a player at the window would.</summary>
public interface IInputFeed
{
    /// <summary>Queues what is due by <paramref name="frame"/>; called between frames, before the tick of that frame.</summary>
    void Deliver(int frame, InputState input, ScreenInfo screen);
}
