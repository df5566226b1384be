namespace Zorbel.Engine.UI;

/// <summary>Marks the button the keyboard and pad focus goes to first when its screen comes up (its main action).</summary>
public sealed class DefaultFocus : Component
{
}
