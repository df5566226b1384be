using Zorbel.Engine;

namespace Zorbel.Game.Run;

/// <summary>A marker that runner content may carry; it does nothing, and nothing depends on it.</summary>
public sealed class ChibiBattleTweener : Behaviour
{
}
