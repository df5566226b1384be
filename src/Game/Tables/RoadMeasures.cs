using System.Globalization;

namespace Zorbel.Game.Tables;

/// <summary>The measures of the road that the stage table is written in, shared by the road that builds it and the rules that check it.</summary>
public static class RoadMeasures
{
    const string SourceTemplates = "Sources/{0}";

    /// <summary>Length of one road section in world units.</summary>
    public const float SectionLength = 60f;

    /// <summary>What the road builder adds to a table's <c>posZ</c>.</summary>
    public const float SourceOffsetZ = 10f;

    /// <summary>Half the road's width in world units; the steering keeps every runner inside it.</summary>
    public const float RoadHalfWidth = 4f;

    /// <summary>The template path of a road object code: "Sources/{code}".</summary>
    public static string SourcePath(int code) => string.Format(CultureInfo.InvariantCulture, SourceTemplates, code);
}
