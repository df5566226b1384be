using Zorbel.Engine;

namespace Zorbel.Game.Kit;

/// <summary>
/// Shows one of two signs by the device the player last used: <see cref="_keys"/> for the mouse
/// and keys, <see cref="_pad"/> once the pad is in use (a key cap and a pad button, or a hint's
/// two wordings).
/// </summary>
public sealed class InputDeviceSign : Behaviour, ILateUpdatable
{
    internal GameObject _keys = null!;
    internal GameObject _pad = null!;

    public void LateUpdate()
    {
        bool pad = Input.PadInUse;
        if (_pad.ActiveSelf == pad) return;
        _pad.SetActive(pad);
        _keys.SetActive(!pad);
    }
}
