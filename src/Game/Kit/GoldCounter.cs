using System.Collections;
using System.Globalization;
using Zorbel.Engine;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.UI;

namespace Zorbel.Game.Kit;

/// <summary>
/// The one writer of the gold label it sits on: it shows the amount it is given, holds what it
/// shows while a payment's coins fly, and counts up from there. While it holds, the amounts it is
/// given wait, and the latest shows once it lets go, so the label never ends on a stale amount.
/// Main thread only.
/// </summary>
public sealed class GoldCounter : Behaviour
{
    const float FrameGrowSeconds = 0.25f;
    const float FrameGrowScale = 1.2f;
    static readonly Color CountingColour = new(0f, 1f, 0f, 1f);

    int _shown;
    int _latest;
    bool _held;

    /// <summary>The amount on the label.</summary>
    public int Shown => _shown;

    /// <summary>Shows <paramref name="gold"/>, or keeps it for when the hold ends.</summary>
    public void Show(int gold)
    {
        _latest = gold;
        if (!_held) Display(gold);
    }

    /// <summary>Keeps the amount on the label as it is until <see cref="Release"/>.</summary>
    public void Hold() => _held = true;

    /// <summary>Ends a hold and shows the latest amount given.</summary>
    public void Release()
    {
        if (!_held) return;
        _held = false;
        Display(_latest);
    }

    /// <summary>
    /// One step a frame: from the amount shown to <paramref name="target"/> over
    /// <paramref name="seconds"/> of game time, green on a grown frame, then white on its own size
    /// with the target shown. Iterate it inside the caller's routine.
    /// </summary>
    public IEnumerator CountUp(int target, float seconds)
    {
        int start = _shown;
        var frame = Transform.Parent!;
        var label = Label();
        frame.ScaleTo(FrameGrowScale, FrameGrowSeconds);
        label.Color = CountingColour;
        for (float t = 0f; t <= seconds; t += Time.DeltaTime)
        {
            Display((int)(start + (target - start) * Math.Clamp(t / seconds, 0f, 1f)));
            yield return null;
        }
        frame.ScaleTo(1f, FrameGrowSeconds);
        label.Color = Color.White;
        Display(target);
    }

    void Display(int gold)
    {
        _shown = gold;
        Label().Value = gold.ToString(CultureInfo.InvariantCulture);
    }

    Text Label() => GetComponent<Text>()!;
}
