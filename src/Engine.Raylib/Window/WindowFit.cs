namespace Zorbel.Engine.Raylib;

/// <summary>
/// Keeps a remembered window on the monitors there are now. The window goes to the monitor its
/// centre is on, else the one it overlaps most; one it no longer overlaps at all (its monitor
/// was unplugged) comes up centred on the first monitor. It is then made no larger than that
/// monitor and moved until it lies wholly on it. Full screen stays as it was.
/// </summary>
public static class WindowFit
{
    public static WindowPlacement Within(WindowPlacement wanted, IReadOnlyList<ScreenArea> monitors, int minWidth, int minHeight)
    {
        if (monitors.Count == 0) return wanted;
        int centreX = wanted.X + wanted.Width / 2, centreY = wanted.Y + wanted.Height / 2;
        ScreenArea? home = null;
        long bestOverlap = 0;
        foreach (var monitor in monitors)
        {
            if (monitor.Contains(centreX, centreY))
            {
                home = monitor;
                break;
            }
            long overlap = monitor.Overlap(wanted.X, wanted.Y, wanted.Width, wanted.Height);
            if (overlap > bestOverlap) (home, bestOverlap) = (monitor, overlap);
        }
        var area = home ?? monitors[0];
        int width = Math.Clamp(wanted.Width, Math.Min(minWidth, area.Width), area.Width);
        int height = Math.Clamp(wanted.Height, Math.Min(minHeight, area.Height), area.Height);
        int x = home is null ? area.X + (area.Width - width) / 2 : Math.Clamp(wanted.X, area.X, area.X + area.Width - width);
        int y = home is null ? area.Y + (area.Height - height) / 2 : Math.Clamp(wanted.Y, area.Y, area.Y + area.Height - height);
        return wanted with { X = x, Y = y, Width = width, Height = height };
    }
}
