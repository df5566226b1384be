using System.Text.Json.Serialization;

namespace Zorbel.Game.Tables;

public static partial class Protocol
{
    /// <summary>One object placed on a stage's road.</summary>
    public sealed class StageSourceInfo
    {
        /// <summary>Fills the template path "Sources/{0}".</summary>
        [JsonRequired] public int code;

        /// <summary>Copied into the placed object's <c>Value</c>; its meaning depends on the object.</summary>
        [JsonRequired] public int value;

        [JsonRequired] public float posX;

        /// <summary>Along the road; the road builder adds its own offset.</summary>
        [JsonRequired] public float posZ;
    }
}
