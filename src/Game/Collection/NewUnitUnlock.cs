using System.Globalization;
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.UI;
using Zorbel.Assets;
using Zorbel.Game.Flow;
using Zorbel.Game.Tables;

namespace Zorbel.Game.Collection;

/// <summary>
/// The new-unit pop-up, a child of the main screen's pop-up layer: it announces a unit code
/// never collected before and, when closed, records it; a unit that brings a new music-box
/// character flies a copy of its picture to <c>_target</c> and is then counted for the music
/// box. It reaches its pictures and labels by the child names "Unit/Sprite", "Unit/SubSprite",
/// "Name", "Hp", "Attack" and "Cool".
/// </summary>
public sealed class NewUnitUnlock : Behaviour
{
    const string UnitPath = "Unit";
    const string CopyPath = "Unit/SubSprite";
    const float FlightSeconds = 0.5f;
    const float FlightJumpHeight = 5f;
    const float FlightScale = 0.5f;

    Transform? _target;
    int _code;
    bool _isNew;
    Sequence? _flight;

    /// <summary>Where a new character's picture flies to; set once by the content, and none means no flight.</summary>
    public void FlyTo(Transform? target) => _target = target;

    /// <summary>The unit code shown.</summary>
    public int Code => _code;

    /// <summary>True when neither this code nor the same level of the other chain has been collected: a new music-box character.</summary>
    public bool IsNew => _isNew;

    /// <summary>
    /// Fills the pop-up for <paramref name="code"/>, a code of the unit table; the main screen
    /// calls it just before showing the pop-up. A missing child is a fault of the content: it is
    /// logged and the pop-up is left as it was.
    /// </summary>
    public void Init(int code)
    {
        // A copy still on its way lands first, so its unit is counted and the pop-up is whole again.
        if (_flight is { IsActive: true } flight) flight.Complete();
        var sprite = Child<Image>("Unit/Sprite");
        var subSprite = Child<Image>("Unit/SubSprite");
        var hp = Child<Text>("Hp");
        var attack = Child<Text>("Attack");
        var cool = Child<Text>("Cool");
        var name = Child<Text>("Name");
        if (sprite is null || subSprite is null || hp is null || attack is null || cool is null || name is null) return;

        _code = code;
        var picture = Resources.Load<Sprite>(UnitResources.Picture(code));
        sprite.Sprite = picture;
        subSprite.Sprite = picture;
        var unit = Managers.Data.UnitDict[code];
        hp.Value = unit.maxHp.ToString(CultureInfo.InvariantCulture);
        attack.Value = unit.attack.ToString(CultureInfo.InvariantCulture);
        name.Value = UnitCodes.Name(code);

        _isNew = !Managers.Collection.IsKindCollected(code);
        cool.Value = _isNew ? "Collect" : "Cool";
    }

    /// <summary>The close button: closes the layer with its click, counts a new character for the music box, and records the code.</summary>
    public void ClosePopUp()
    {
        var mainUI = Managers.Game.MainUI!;
        mainUI.ClosePopUpUI(true);
        if (_isNew) FlyCopy(mainUI);
        Managers.Collection.Collect(_code);
    }

    /// <summary>
    /// The copy of the picture leaves the shrinking pop-up for the main screen, keeping its place,
    /// hops to the target while it shrinks to half, and then goes back to its place in the pop-up
    /// before the music box counts the unit.
    /// </summary>
    void FlyCopy(IMainScreen mainUI)
    {
        if (_flight is { IsActive: true }) return;
        var unit = Transform.Find(UnitPath);
        var copy = Transform.Find(CopyPath);
        if (unit is null || copy is null || _target is null)
        {
            Debug.LogError($"Content fault in the new-unit pop-up: the flight needs \"{CopyPath}\" and a target.");
            return;
        }
        var home = copy.LocalPosition;
        int code = _code;
        copy.SetParent(mainUI.Transform, true);
        _flight = Tweens.Sequence()
            .Append(copy.JumpTo(_target.Position, FlightJumpHeight, 1, FlightSeconds).SetEase(Ease.InCubic))
            .Join(copy.ScaleTo(FlightScale, FlightSeconds));
        _flight.OnComplete(() =>
        {
            copy.SetParent(unit, false);
            copy.LocalPosition = home;
            copy.LocalScale = Vector3.One;
            mainUI.NewUnitCountUp(code);
        });
    }

    /// <summary>The first T on the child at <paramref name="path"/> or below it, or null with an error line.</summary>
    T? Child<T>(string path) where T : class
    {
        var found = Transform.Find(path)?.GameObject.GetComponentInChildren<T>(true);
        if (found is null) Debug.LogError($"Content fault in the new-unit pop-up: there is no {typeof(T).Name} at \"{path}\".");
        return found;
    }
}
