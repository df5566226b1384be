using System.Globalization;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Assets;
using Zorbel.Game.Flow;
using Zorbel.Game.Kit;
using Zorbel.Game.Tables;

namespace Zorbel.Game.Collection;

/// <summary>
/// The collection book, on the collection pop-up: two tabs (melee codes 1 to 10, ranged 11 to
/// 20) of ten entries, each with its picture (a black silhouette while locked), its hit points,
/// attack and name. Tapping a collected entry says its name and shows its large picture in
/// child 4 of the pop-up. It reaches the list at "Scroll View/Viewport/Content" (the first ten
/// children are the entries, each with "Sprite", "Locked", "Hp", "Attack" and "Name") and the
/// tabs at the children "Melee" and "Ranger". It opens on the melee tab, scrolled to the top,
/// with no large picture up.
/// </summary>
public sealed class CollectionUIController : Behaviour
{
    const string ContentPath = "Scroll View/Viewport/Content";
    const int EntryCount = 10;
    const int LargePictureChild = 4;
    const string ClickSound = "Click";

    static readonly Color SelectedLabel = new(1f, 1f, 1f, 1f);
    static readonly Color UnselectedLabel = new(0.5f, 0.5f, 0.5f, 1f);
    static readonly Color Collected = Color.White;
    static readonly Color Silhouette = new(0f, 0f, 0f, 1f);

    /// <summary>The book's tab colours and its note, handed over once by its builder.</summary>
    public readonly record struct Parts(Color SelectedColor, Color UnselectedColor, BriefNote Note);

    bool _isMelee;
    Transform? _content;
    Color _selectedColor = Color.White;
    Color _unselectedColor = Color.White;

    /// <summary>Tells how a locked unit is collected.</summary>
    BriefNote _note = null!;

    /// <summary>Takes the pieces its builder made; called once, as the pop-up is built.</summary>
    internal void Fit(Parts parts) => (_selectedColor, _unselectedColor, _note) = parts;

    /// <summary>The pieces it was fitted with, for the tests and tools that press or read them.</summary>
    internal Parts Fitted => new(_selectedColor, _unselectedColor, _note);

    /// <summary>True while the melee tab is shown.</summary>
    public bool IsMelee => _isMelee;

    protected override void OnEnable()
    {
        _content = Transform.Find(ContentPath);
        if (_content is null) Debug.LogError($"Content fault in the collection: there is no \"{ContentPath}\".");
        // A book closed on a large picture opens on its list again.
        _ = CloseLargePicture();
        ChangeCategory(true);
    }

    /// <summary>Puts the large picture away; false when it was not up.</summary>
    public bool CloseLargePicture()
    {
        if (Transform.ChildCount <= LargePictureChild) return false;
        var large = Transform.GetChild(LargePictureChild).GameObject;
        if (!large.ActiveSelf) return false;
        large.SetActive(false);
        return true;
    }

    /// <summary>
    /// The book shuts with its layer. Closed pop-ups otherwise stay active under the hidden
    /// layer, so showing the layer for another pop-up would refill the book unseen and click.
    /// </summary>
    protected override void OnDisable() => GameObject.SetActive(false);

    /// <summary>A tab: shows the melee (true) or the ranged (false) entries; a change of tab clicks.</summary>
    public void ChangeCategory(bool isMelee)
    {
        Debug.Log(isMelee ? "True" : "False");
        if (isMelee != _isMelee) Managers.Sound.SpawnSound(ClickSound);
        _isMelee = isMelee;
        PaintTab("Melee", isMelee);
        PaintTab("Ranger", !isMelee);
        SetCollection();
    }

    /// <summary>Fills the ten entries for the tab shown and scrolls back to the top.</summary>
    public void SetCollection()
    {
        if (_content is null) return;
        _content.LocalPosition = System.Numerics.Vector3.Zero;
        var collected = Managers.Collection.Collected;
        var units = Managers.Data.UnitDict;
        for (int i = 0; i < EntryCount; i++)
        {
            int code = _isMelee ? i + 1 : i + 11;
            if (!FillEntry(i, code, collected[code], units[code])) return;
        }
    }

    /// <summary>False, with an error line, when the entry or one of its parts is missing from the content.</summary>
    bool FillEntry(int index, int code, bool isCollected, Protocol.UnitInfo unit)
    {
        var entry = index < _content!.ChildCount ? _content.GetChild(index) : null;
        var picture = entry?.Find("Sprite")?.GameObject.GetComponent<Image>();
        var locked = entry?.Find("Locked");
        var hp = Label(entry, "Hp");
        var attack = Label(entry, "Attack");
        var name = Label(entry, "Name");
        if (picture is null || locked is null || hp is null || attack is null || name is null)
        {
            Debug.LogError($"Content fault in the collection: entry {index + 1} lacks its picture, lock or labels.");
            return false;
        }
        picture.Sprite = Resources.Load<Sprite>(UnitResources.Picture(code));
        picture.Color = isCollected ? Collected : Silhouette;
        locked.GameObject.SetActive(!isCollected);
        hp.Value = unit.maxHp.ToString(CultureInfo.InvariantCulture);
        attack.Value = unit.attack.ToString(CultureInfo.InvariantCulture);
        name.Value = UnitCodes.Name(code);
        return true;
    }

    /// <summary>How a unit not yet collected is come by: bought at level 1, merged from two of the level below after that.</summary>
    public static string HowToCollect(int code) => UnitCodes.Level(code) <= 1
        ? $"Buy a {UnitCodes.Name(code)} to collect it."
        : $"Merge two {UnitCodes.Name(code - 1)} on the board to collect {UnitCodes.Name(code)}.";

    /// <summary>
    /// An entry's picture was tapped: a collected unit says its name and shows its large picture;
    /// a locked one, as designed, shows nothing, and its card shakes with a note of how to collect it.
    /// </summary>
    public void OnClick(Image image)
    {
        if (image.Sprite is null || !int.TryParse(image.Sprite.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int code)) return;
        if (!Managers.Collection.Collected.TryGetValue(code, out bool isCollected)) return;
        if (!isCollected)
        {
            _note.Refuse(HowToCollect(code), image.Transform.Parent ?? image.Transform);
            return;
        }
        if (Transform.ChildCount <= LargePictureChild)
        {
            Debug.LogError($"Content fault in the collection: there is no large-picture view (child {LargePictureChild}).");
            return;
        }
        Managers.Sound.SpawnSound(UnitResources.Voice(code));
        var large = Transform.GetChild(LargePictureChild);
        if (large.GameObject.GetComponent<Image>() is { } view) view.Sprite = Resources.Load<Sprite>(UnitResources.Portrait(code));
        large.GameObject.SetActive(true);
    }

    void PaintTab(string name, bool selected)
    {
        var tab = Transform.Find(name);
        if (tab is null)
        {
            Debug.LogError($"Content fault in the collection: there is no tab \"{name}\".");
            return;
        }
        if (tab.GameObject.GetComponent<Image>() is { } background) background.Color = selected ? _selectedColor : _unselectedColor;
        if (tab.GameObject.GetComponentInChildren<Text>(true) is { } label) label.Color = selected ? SelectedLabel : UnselectedLabel;
    }

    static Text? Label(Transform? entry, string name) => entry?.Find(name)?.GameObject.GetComponentInChildren<Text>(true);
}
