using System.Text;

namespace Zorbel.Game.Kit;

/// <summary>Breaks a message into lines at spaces for labels, which do not wrap by themselves; a word longer than a line keeps a line of its own.</summary>
public static class LineWrap
{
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
