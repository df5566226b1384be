using Zorbel.Engine;

namespace Zorbel.Game.Kit;

/// <summary>
/// Shows one of two signs by the device the player last used: <see cref="_keys"/> for the mouse
/// and keys, <see cref="_pad"/> once the pad is in use (a key cap and a pad button, or a hint's
/// two wordings).
/// </summary>
public sealed class InputDeviceSign : Behaviour, ILateUpdatable
{
    GameObject _keys = null!;
    GameObject _pad = null!;

    /// <summary>Puts a sign on <paramref name="host"/> that switches between <paramref name="keys"/> and <paramref name="pad"/>.</summary>
    public static InputDeviceSign Add(GameObject host, GameObject keys, GameObject pad)
    {
        var sign = host.AddComponent<InputDeviceSign>();
        sign._keys = keys;
        sign._pad = pad;
        return sign;
    }

    public void LateUpdate()
    {
        bool pad = Input.PadInUse;
        if (_pad.ActiveSelf == pad) return;
        _pad.SetActive(pad);
        _keys.SetActive(!pad);
    }
}
