using System.Numerics;

namespace Zorbel.Engine.UI;

/// <summary>One line of a laid-out label: its text, the top-left corner in screen pixels (y up, before rotation) and its width.</summary>
public readonly record struct TextLine(string Text, Vector2 TopLeft, float Width);
