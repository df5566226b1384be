namespace Zorbel.Engine;

/// <summary>A behaviour told when the application goes to the background (true) and returns (false).</summary>
public interface IApplicationPauseHandler
{
    void OnApplicationPause(bool paused);
}
