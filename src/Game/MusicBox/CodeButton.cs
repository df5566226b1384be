using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Assets;
using Zorbel.Game.Services;

namespace Zorbel.Game.MusicBox;

/// <summary>
/// One sound tile on the music box's shelf. Dragged onto a character's "Reset" target it gives
/// that character its code and fades while in use; a reward tile gives it only once a rewarded
/// advertisement has been watched. A click picks the tile instead, for a later click on a
/// character (the stage keeps the pick). Child 0 is the reward badge, child 1 the new badge; the
/// tile has a canvas of its own so that it draws above the others while lifted. Main thread only.
/// </summary>
public sealed class CodeButton : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    const string DropTargetName = "Reset";
    const float InUseAlpha = 0.03f;
    const int RestingOrder = 1;
    const int LiftedOrder = 2;
    const float PickedScale = 1.15f;

    /// <summary>The tile's pieces, handed over once by its builder: its music-box code and its look.</summary>
    public readonly record struct Parts(int Code, bool IsHorror);

    int _code;
    bool _isReward;
    bool _isNew;
    Vector3 _originalPos;
    Image _image = null!;
    bool _playing;
    bool _isHorror;
    SoundController? _selectedObject;

    /// <summary>Takes the pieces its builder made; called once, as the shelf is built.</summary>
    internal void Fit(Parts parts) => (_code, _isHorror) = parts;

    public int Code => _code;

    public bool IsReward
    {
        get => _isReward;
        set => _isReward = value;
    }

    public bool IsNew
    {
        get => _isNew;
        set => _isNew = value;
    }

    /// <summary>Whether the tile is in use on a character.</summary>
    public bool Playing => _playing;

    public bool IsHorror => _isHorror;

    Canvas OwnCanvas => GetComponent<Canvas>()!;

    SoundUIController Stage => GetComponentInParent<SoundUIController>()!;

    /// <summary>Shows the icon and the badges by the flags; the transparency and the in-use state stay.</summary>
    public void Init()
    {
        _image = GetComponent<Image>()!;
        _image.Sprite = Resources.Load<Sprite>(MusicBoxResources.Icon(_code, _isHorror));
        Transform.GetChild(0).GameObject.SetActive(_isReward);
        Transform.GetChild(1).GameObject.SetActive(_isNew);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (_playing) return;
        Stage.CancelPick();
        _originalPos = Transform.Position;
        _image.RaycastTarget = false;
        OwnCanvas.SortingOrder = LiftedOrder;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_playing) return;
        Transform.Position = new Vector3(eventData.Position, 0f);
        _selectedObject?.CancelSelectingUnit();
        var slot = DropSlot(eventData.PointerCurrentRaycast);
        if (slot is null) return;
        slot.SelectingUnit();
        _selectedObject = slot;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_playing) return;
        _selectedObject?.CancelSelectingUnit();
        var slot = DropSlot(eventData.PointerCurrentRaycast);
        // Back on the shelf first, so that a refusal shakes the tile there.
        Transform.Position = _originalPos;
        if (slot is not null) DropOn(slot);
        _image.RaycastTarget = true;
        OwnCanvas.SortingOrder = RestingOrder;
    }

    /// <summary>A click without a drag picks the tile, or lets go of it when it was picked already.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (_playing) return;
        Stage.TogglePick(this);
    }

    /// <summary>Shows whether the tile is the picked one: lifted a little above the shelf.</summary>
    public void ShowPicked(bool picked)
    {
        Transform.LocalScale = Vector3.One * (picked ? PickedScale : 1f);
        OwnCanvas.SortingOrder = picked ? LiftedOrder : RestingOrder;
    }

    /// <summary>
    /// Gives the code to <paramref name="slot"/>: at once for a free tile; for a reward tile only
    /// after the reward of an advertisement, and nothing changes now.
    /// </summary>
    public void DropOn(SoundController slot)
    {
        if (_playing) return;
        if (_isReward)
        {
            var stage = Stage;
            if (ADMob.Instance.ShowRewardedInterstitialAd(() => Unlock(slot), miss =>
                {
                    if (stage.GameObject.ActiveInHierarchy) stage.Refuse(RewardNotes.For(miss), Transform);
                }))
                stage.Say("A locked sound opens for this visit after an advertisement.");
            return;
        }
        GiveTo(slot);
    }

    /// <summary>The reward was earned: the remembered character takes the code, and the tile loses both badges.</summary>
    void Unlock(SoundController slot)
    {
        if (_playing) return;
        _isReward = false;
        Transform.GetChild(0).GameObject.SetActive(false);
        // The box may have closed or changed its look while the advertisement played: then the tile only unlocks.
        var stage = Stage;
        if (!stage.GameObject.ActiveInHierarchy || !stage.Units.Contains(slot)) return;
        GiveTo(slot);
    }

    /// <summary>Puts the tile in use on <paramref name="slot"/>, which takes its code.</summary>
    internal void GiveTo(SoundController slot)
    {
        slot.SetUnit(this);
        _playing = true;
        _image.Color = _image.Color.WithAlpha(InUseAlpha);
        Transform.GetChild(1).GameObject.SetActive(false);
        _isNew = false;
    }

    /// <summary>Released by its character: opaque and draggable again, with its icon and badges refreshed.</summary>
    public void Unselect()
    {
        _playing = false;
        _image.Color = _image.Color.WithAlpha(1f);
        Init();
    }

    /// <summary>The character whose drop target the ray cast found: the "Reset" object or its nearest ancestor with a slot.</summary>
    static SoundController? DropSlot(GameObject? under) =>
        under is not null && under.Name == DropTargetName ? under.GetComponentInParent<SoundController>() : null;
}
