using Zorbel.Desktop.Boot;

namespace Zorbel.Desktop.Running;

/// <summary>A run without window or sound device, every frame 1/60 s long and started at once.</summary>
public static class HeadlessRunner
{
    public static int Run(GameSession session, IGameBoot boot)
    {
        session.Boot(boot);
        session.Run(new HeadlessFrames());
        return session.Finish();
    }
}
