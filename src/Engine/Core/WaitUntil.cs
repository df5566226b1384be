namespace Zorbel.Engine;

/// <summary>Yielded from a coroutine: resume at the first frame step where the condition holds (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
