using System.Numerics;
using Zorbel.Engine;

namespace Zorbel.Desktop.Scripting;

/// <summary>
/// One line of an input script: in frame <see cref="Frame"/> (the first frame is 1), a pointer
/// event at <see cref="WindowPosition"/> (pixels of the 540 x 960 window from its top-left), a
/// turn of the wheel by <see cref="WheelSteps"/> where the pointer is, a key press of
/// <see cref="Key"/> or a pad button press of <see cref="Pad"/> (down in that frame, up in the
/// next), or the left stick moved to <see cref="Stick"/> (y up, held until the next).
/// </summary>
public sealed record ScriptedInputEvent(int Frame, ScriptedInputKind Kind, Vector2 WindowPosition, KeyCode Key = KeyCode.None, float WheelSteps = 0f, PadButton Pad = default, Vector2 Stick = default);
