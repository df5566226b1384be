using Zorbel.Engine;

namespace Zorbel.Game.Runner;

/// <summary>A marker that runner content may carry; it does nothing, and nothing depends on it.</summary>
public sealed class ChibiBattleTweener : Behaviour
{
}
