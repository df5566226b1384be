namespace Zorbel.Engine.UI;

/// <summary>Clips everything below its object to the object's rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask : Component
{
}
