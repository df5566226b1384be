namespace Zorbel.Engine;

/// <summary>A behaviour that works every frame, after the frame's starts, pointer events and trigger events.</summary>
public interface IUpdatable
{
    void Update();
}
