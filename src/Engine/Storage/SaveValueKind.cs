namespace Zorbel.Engine.Storage;

/// <summary>The types a save entry can hold.</summary>
internal enum SaveValueKind
{
    Int,
    Bool,
    IntArray,
    IntList,
    IntBoolMap,
}
