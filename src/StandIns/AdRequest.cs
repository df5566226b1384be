namespace Zorbel.StandIns;

/// <summary>What a load asks for: extra parameters by name and targeting keywords.</summary>
public sealed class AdRequest
{
    public Dictionary<string, string> Extras { get; } = new(StringComparer.Ordinal);
    public List<string> Keywords { get; } = new();
}
