namespace Zorbel.Engine;

/// <summary>A behaviour that hears when the overlaps it was told of end.</summary>
public interface ITriggerExitHandler
{
    /// <summary>
    /// An overlap with <paramref name="other"/> ended: the shapes parted, or one of the two
    /// colliders left the world (disabled, hidden or destroyed). Delivered in the next physics step.
    /// </summary>
    void OnTriggerExit(Collider other);
}
