using System.Numerics;
using Zorbel.Engine;

namespace Zorbel.Desktop.Autoplay;

/// <summary>A step of a gesture, <paramref name="Offset"/> frames after the gesture began; a pointer step at a screen pixel, a key step with its key.</summary>
internal readonly record struct GestureStep(int Offset, GestureAction Action, Vector2 At, KeyCode Key = KeyCode.None);
