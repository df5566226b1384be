using Zorbel.Engine;
using Zorbel.Engine.Tweening;

namespace Zorbel.Game.Ending;

/// <summary>
/// A coin placed by the scene content that, when it first shows, flies into the gold counter of
/// the main screen ("MainUI", at "ResourcesUI/Gold/GoldFrame/Gold") as a paid coin does, and is
/// gone when it arrives. It pays nothing itself.
/// </summary>
public sealed class GoldAnim : Behaviour
{
    const string GoldCounterPath = "ResourcesUI/Gold/GoldFrame/Gold";

    Transform? _target;
    Sequence? _sequnce;

    protected override void Start()
    {
        _target = GameObject.Find("MainUI")?.Transform.Find(GoldCounterPath);
        if (_target is null)
        {
            Debug.LogError($"Content fault: a flying coin finds no gold counter at \"MainUI/{GoldCounterPath}\".");
            return;
        }
        _sequnce = CoinFlight.Fly(Transform, _target);
        Destroy(GameObject, CoinFlight.Seconds);
    }
}
