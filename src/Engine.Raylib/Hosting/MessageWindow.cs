using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorbel.Engine.Raylib;

/// <summary>
/// A small window with one message, for a start that cannot go on when nobody reads the console
/// (the game started from a desktop). It stays until it is closed, a key or a click, or
/// <c>seconds</c> have passed; without a display it shows nothing and returns false.
/// Main thread only, and never while a <see cref="RaylibHost"/> is open.
/// </summary>
public static class MessageWindow
{
    const int Width = 460, Height = 200, Margin = 28;
    const float TextSize = 22f;
    static readonly Raylib_cs.Color Ground = new(46, 38, 64, 255);
    static readonly Raylib_cs.Color Ink = new(250, 244, 230, 255);

    public static bool Show(string title, string message, float seconds)
    {
        using var display = DisplayProbe.Open();
        if (display is null) return false;
        try
        {
            SetTraceLogLevel(LibraryMessages.Level);
            InitWindow(Width, Height, title);
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        if (!IsWindowReady()) return false;
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(30);
        var lines = Wrap(message, Width - 2 * Margin);
        double end = GetTime() + seconds;
        while (!WindowShouldClose() && GetTime() < end && GetKeyPressed() == 0 && !IsMouseButtonPressed(MouseButton.Left))
        {
            BeginDrawing();
            ClearBackground(Ground);
            float top = (Height - lines.Count * TextSize * 1.4f) / 2f;
            for (int i = 0; i < lines.Count; i++)
            {
                float width = StrokeFont.Default.MeasureWidth(lines[i], TextSize);
                DrawLine(lines[i], new Vector2((Width - width) / 2f, top + i * TextSize * 1.4f));
            }
            EndDrawing();
        }
        CloseWindow();
        return true;
    }

    /// <summary>Words laid into lines no wider than <paramref name="width"/> pixels.</summary>
    internal static List<string> Wrap(string message, float width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in message.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && StrokeFont.Default.MeasureWidth(longer, TextSize) > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = longer;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }

    static void DrawLine(string text, Vector2 origin)
    {
        var font = StrokeFont.Default;
        float scale = TextSize / StrokeFont.LineUnits;
        float pen = origin.X;
        foreach (char c in text)
        {
            var glyph = font.Glyph(c);
            foreach (var (a, b) in glyph.Segments)
            {
                var from = new Vector2(pen + (a.X - glyph.InkLeft) * scale, origin.Y + (StrokeFont.Ascent - a.Y) * scale);
                var to = new Vector2(pen + (b.X - glyph.InkLeft) * scale, origin.Y + (StrokeFont.Ascent - b.Y) * scale);
                float thick = 2f * StrokeFont.StrokeHalfWidth * scale;
                DrawLineEx(from, to, thick, Ink);
                DrawCircleV(from, thick / 2f, Ink);
                DrawCircleV(to, thick / 2f, Ink);
            }
            pen += glyph.Advance * scale;
        }
    }
}
