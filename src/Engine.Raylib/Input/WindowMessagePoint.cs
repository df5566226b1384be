using System.Numerics;

namespace Zorbel.Engine.Raylib;

/// <summary>The client-area point a Windows mouse message carries: x in the low 16 bits of its second parameter, y in the next 16, each signed (left of or above the window is negative).</summary>
public static class WindowMessagePoint
{
    public static Vector2 Of(nint lParam) => new((short)(lParam & 0xFFFF), (short)((lParam >> 16) & 0xFFFF));
}
