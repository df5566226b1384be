using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.UI;

namespace Zorbel.Game.Kit;

/// <summary>
/// A brief note to the player over a screen: a dark strip with a line or two of text that pops
/// in, stays a few seconds of real time (longer for more words) and fades away. A new note takes
/// the place of the one shown, and the note catches no clicks. <see cref="Refuse"/> adds a shake
/// of what was pressed and the refusal sound, so that a press that cannot act is still answered.
/// Every note goes to the log. Its children are the strip (0) and the label (1); its place is
/// that of a one-line note, and a longer one grows upwards from there.
/// </summary>
public sealed class BriefNote : Behaviour, IUpdatable
{
    const float PopSeconds = 0.15f;
    const float PopFrom = 0.8f;
    const float FadeSeconds = 0.35f;
    const float ShortestSeconds = 2f;
    const float SecondsPerLetter = 0.04f;
    const float LongestSeconds = 5.5f;
    const float ShakeSeconds = 0.35f;
    const float ShakeWidth = 14f;
    const int ShakeSwings = 24;

    /// <summary>The note's pieces and measures, handed over once by its builder; <c>RefusalSound</c> plays the sound of a refused press.</summary>
    public readonly record struct Parts(RectTransform Strip, Text Text, CanvasGroup Group, float Widest, float LetterWidth, float LineHeight, float Padding, Action RefusalSound);

    RectTransform _strip = null!;
    Text _text = null!;
    CanvasGroup _group = null!;
    float _widest = 800f;
    float _letterWidth = 20f;
    float _lineHeight = 48f;
    float _padding = 40f;
    Action _refusalSound = static () => { };

    float _age;
    float _stay;

    /// <summary>Takes the pieces its builder made; called once, as the note is built.</summary>
    internal void Fit(Parts parts) => (_strip, _text, _group, _widest, _letterWidth, _lineHeight, _padding, _refusalSound) = parts;

    /// <summary>The pieces it was fitted with, for the tests and tools that read them.</summary>
    internal Parts Fitted => new(_strip, _text, _group, _widest, _letterWidth, _lineHeight, _padding, _refusalSound);

    /// <summary>The note on show, its lines joined by spaces; "" when none is.</summary>
    public string Shown => GameObject.ActiveSelf ? _text.Value.Replace('\n', ' ') : "";

    /// <summary>Shows <paramref name="text"/>; an empty text takes the note away at once.</summary>
    public void Say(string text)
    {
        if (text.Length == 0)
        {
            GameObject.SetActive(false);
            return;
        }
        string wrapped = Balanced(text, (int)((_widest - 2f * _padding) / _letterWidth));
        var lines = wrapped.Split('\n');
        _text.Value = wrapped;
        // The strip hugs its text; a line the estimate got wrong shrinks its letters rather than run out.
        var size = new Vector2(Math.Min(lines.Max(static l => l.Length) * _letterWidth, _widest - 2f * _padding), lines.Length * _lineHeight);
        _text.RectTransform.Size = size;
        _strip.Size = size + new Vector2(2f * _padding, _padding);
        // A note of more lines grows upwards from where a one-line note stands, so it never sinks under the banner strip.
        var raised = new Vector3(0f, (lines.Length - 1) * _lineHeight / 2f, 0f);
        _text.Transform.LocalPosition = raised;
        _strip.Transform.LocalPosition = raised;
        _age = 0f;
        _stay = Math.Min(ShortestSeconds + text.Length * SecondsPerLetter, LongestSeconds);
        Show(0f);
        GameObject.SetActive(true);
        Debug.Log($"The player is told: {text}");
    }

    /// <summary>The text in as few lines as <paramref name="most"/> letters a line allow, of lengths as even as the words let them be.</summary>
    static string Balanced(string text, int most)
    {
        int lines = LineWrap.Wrap(text, most).Split('\n').Length;
        for (int length = Math.Min((text.Length + lines - 1) / lines, most); length < most; length++)
        {
            string wrapped = LineWrap.Wrap(text, length);
            if (wrapped.Split('\n').Length <= lines) return wrapped;
        }
        return LineWrap.Wrap(text, most);
    }

    /// <summary>Answers a press that cannot act: <paramref name="pressed"/> shakes, the refusal sound plays and the note says why.</summary>
    public void Refuse(string text, Transform pressed)
    {
        // A shake cut short by the next one would leave the button off its place.
        Tweens.Kill(pressed, complete: true);
        pressed.ShakeLocalPosition(ShakeSeconds, new Vector3(ShakeWidth, 0f, 0f), ShakeSwings, fadeOut: true);
        _refusalSound();
        Say(text);
    }

    public void Update()
    {
        _age += Time.UnscaledDeltaTime;
        if (_age >= _stay + FadeSeconds)
        {
            GameObject.SetActive(false);
            return;
        }
        Show(_age);
    }

    /// <summary>The note's look <paramref name="age"/> seconds after it was said: growing in, then whole, then fading.</summary>
    void Show(float age)
    {
        float grown = Math.Clamp(age / PopSeconds, 0f, 1f);
        Transform.LocalScale = Vector3.One * (PopFrom + (1f - PopFrom) * Eases.Evaluate(Ease.OutBack, grown));
        _group.Alpha = age <= _stay ? 1f : 1f - Math.Clamp((age - _stay) / FadeSeconds, 0f, 1f);
    }
}
