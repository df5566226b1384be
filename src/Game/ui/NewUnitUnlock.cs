using System.Globalization;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Core;

namespace Zorbel.Game.UI;

/// <summary>
/// The new-unit pop-up, a child of the main screen's pop-up layer: it announces a unit code
/// never collected before and, when closed, records it; a unit that brings a new music-box
/// character is counted for the music box. It reaches its pictures and labels by the child
/// names "Unit/Sprite", "Unit/SubSprite", "Hp", "Attack" and "Cool".
/// </summary>
public sealed class NewUnitUnlock : Behaviour
{
    const string PicturePath = "Zorbel/{0}";

    int _code;
    bool _isNew;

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
        var sprite = Child<Image>("Unit/Sprite");
        var subSprite = Child<Image>("Unit/SubSprite");
        var hp = Child<Text>("Hp");
        var attack = Child<Text>("Attack");
        var cool = Child<Text>("Cool");
        if (sprite is null || subSprite is null || hp is null || attack is null || cool is null) return;

        _code = code;
        var picture = Resources.Load<Sprite>(string.Format(CultureInfo.InvariantCulture, PicturePath, code));
        sprite.Sprite = picture;
        subSprite.Sprite = picture;
        var unit = Managers.Data.UnitDict[code];
        hp.Value = unit.maxHp.ToString(CultureInfo.InvariantCulture);
        attack.Value = unit.attack.ToString(CultureInfo.InvariantCulture);

        _isNew = !Managers.Collection.IsKindCollected(code);
        cool.Value = _isNew ? "Collect" : "Cool";
    }

    /// <summary>The close button: closes the layer with its click, counts a new character for the music box, and records the code.</summary>
    public void ClosePopUp()
    {
        var mainUI = Managers.Game.MainUI!;
        mainUI.ClosePopUpUI(true);
        if (_isNew) mainUI.NewUnitCountUp(_code);
        Managers.Collection.Collect(_code);
    }

    /// <summary>The first T on the child at <paramref name="path"/> or below it, or null with an error line.</summary>
    T? Child<T>(string path) where T : class
    {
        var found = Transform.Find(path)?.GameObject.GetComponentInChildren<T>(true);
        if (found is null) Debug.LogError($"Content fault in the new-unit pop-up: there is no {typeof(T).Name} at \"{path}\".");
        return found;
    }
}
