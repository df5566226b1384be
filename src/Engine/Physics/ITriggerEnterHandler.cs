namespace Zorbel.Engine;

/// <summary>A behaviour that hears of new overlaps of its object's colliders.</summary>
public interface ITriggerEnterHandler
{
    /// <summary>
    /// A collider of this object, or one whose body sits on this object, started to overlap
    /// <paramref name="other"/>. Once per overlap, during the frame's physics step.
    /// </summary>
    void OnTriggerEnter(Collider other);
}
