namespace Zorbel.Game.Tables;

public static partial class Protocol
{
    /// <summary>Phase of the stage loop; the values are what the state report and the save tools see.</summary>
    public enum GameState
    {
        Ready = 0,
        Running = 1,
        RunningOver = 2,
        Merge = 3,
        Battle = 4,
        Win = 5,
        Lose = 6,
        Null = 7,
    }
}
