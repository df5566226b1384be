using System.Text;

namespace Zorbel.Game.Kit;

/// <summary>Breaks a message into lines at spaces for labels, which do not wrap by themselves; a word longer than a line keeps a line of its own.</summary>
public static class LineWrap
{
    /// <summary>
    /// <paramref name="text"/> as it is when it has at most <paramref name="length"/> characters,
    /// else its start and its end around an ellipsis, <paramref name="length"/> characters in all:
    /// a long path keeps the folder it starts in and the file it names.
    /// </summary>
    public static string CutMiddle(string text, int length)
    {
        if (text.Length <= length || length < 3) return text;
        int head = (length - 1) / 2, tail = length - 1 - head;
        return string.Concat(text.AsSpan(0, head), "…", text.AsSpan(text.Length - tail));
    }

    public static string Wrap(string text, int lineLength)
    {
        var wrapped = new StringBuilder();
        int length = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (length > 0 && length + 1 + word.Length > lineLength)
            {
                wrapped.Append('\n');
                length = 0;
            }
            else if (length > 0)
            {
                wrapped.Append(' ');
                length++;
            }
            wrapped.Append(word);
            length += word.Length;
        }
        return wrapped.ToString();
    }
}
