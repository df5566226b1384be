using System.Globalization;

namespace Zorbel.Game.Tests.Run;

/// <summary>One placement of a test stage: the template code, its value and where it stands (the road adds 10 to z).</summary>
internal readonly record struct RoadObject(int Code, int Value, float X, float Z)
{
    public const int Gate = 1;
    public const int MovingObstacle = 2;
    public const int RotatingObstacle = 3;
    public const int JumpPad = 4;
    public const int WaitingRunner = 5;
    public const int EnemyGroup = 6;
    public const int SpikeBlock = 7;

    public string ToJson() => string.Create(CultureInfo.InvariantCulture,
        $"{{ \"code\": {Code}, \"value\": {Value}, \"posX\": {X}, \"posZ\": {Z} }}");
}
