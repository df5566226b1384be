using Zorbel.Engine;

namespace Zorbel.Game.Tutorial;

/// <summary>
/// The first run's tutorial overlay, shown in the Merge state in place of the merge panel. It
/// walks through four steps by watching objects that the overlay's content shows and hides as
/// the player goes: each step hides one pointing finger and shows the next, and the last shows
/// the battle button. The checks run in order within a frame, so several steps can pass at once;
/// a step is never gone back. The controller itself takes no input. Main thread only.
/// </summary>
public sealed class TutorialUIController : Behaviour, IUpdatable
{
    /// <summary>The overlay's pieces and the cues it watches, handed over once by its builder.</summary>
    public readonly record struct Parts(GameObject Merge, GameObject NormalBtn, GameObject Finger1, GameObject Finger2,
        GameObject Battle, GameObject Collection, GameObject Finger3, GameObject Image);

    GameObject _merge = null!;
    GameObject _normalBtn = null!;
    GameObject _finger1 = null!;
    GameObject _finger2 = null!;
    GameObject _battle = null!;
    GameObject _collection = null!;
    GameObject _finger3 = null!;
    GameObject _image = null!;
    int _step;

    /// <summary>Takes the pieces its builder made; called once, as the overlay is built.</summary>
    internal void Fit(Parts parts) =>
        (_merge, _normalBtn, _finger1, _finger2, _battle, _collection, _finger3, _image) = parts;

    /// <summary>The pieces it was fitted with, for the tests and tools that press or read them.</summary>
    internal Parts Fitted => new(_merge, _normalBtn, _finger1, _finger2, _battle, _collection, _finger3, _image);

    /// <summary>The step reached: 0 at first, 4 when the battle button is shown.</summary>
    public int Step => _step;

    public void Update()
    {
        if (_step == 0 && _merge.ActiveSelf)
        {
            _normalBtn.SetActive(false);
            _finger1.SetActive(false);
            _step = 1;
        }
        if (_step == 1 && !_merge.Transform.Parent!.GameObject.ActiveSelf)
        {
            _finger2.SetActive(true);
            _step = 2;
        }
        if (_step == 2 && _collection.ActiveSelf)
        {
            _finger2.SetActive(false);
            _finger3.SetActive(true);
            _step = 3;
        }
        if (_step == 3 && _image.ActiveSelf)
        {
            _finger3.SetActive(false);
            _battle.SetActive(true);
            _step = 4;
        }
    }
}
