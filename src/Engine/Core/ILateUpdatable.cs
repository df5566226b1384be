namespace Zorbel.Engine;

/// <summary>A behaviour that works every frame after all updates, coroutines and tweens.</summary>
public interface ILateUpdatable
{
    void LateUpdate();
}
