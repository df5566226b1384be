namespace Zorbel.Game.Flow;

/// <summary>The crowd of runners as the game flow resets it at every Ready.</summary>
public interface IRunnerCrowd
{
    void Init();
}
