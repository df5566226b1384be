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
    internal GameObject _merge = null!;
    internal GameObject _normalBtn = null!;
    internal GameObject _finger1 = null!;
    internal GameObject _finger2 = null!;
    internal GameObject _battle = null!;
    internal GameObject _collection = null!;
    internal GameObject _finger3 = null!;
    internal GameObject _image = null!;
    int _step;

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
