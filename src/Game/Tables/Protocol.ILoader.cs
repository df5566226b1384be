namespace Zorbel.Game.Tables;

public static partial class Protocol
{
    /// <summary>The root record of a table, which knows the key of each of its rows.</summary>
    public interface ILoader<TKey, TValue> where TKey : notnull
    {
        /// <summary>
        /// A new dictionary of the rows by key, filled in list order. A repeated key throws
        /// <see cref="ArgumentException"/> rather than letting a later row replace an earlier one.
        /// </summary>
        Dictionary<TKey, TValue> MakeDict();
    }
}
