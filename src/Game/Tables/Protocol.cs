namespace Zorbel.Game.Tables;

/// <summary>
/// The game's shared records and enumerations: the rows of the stage and unit tables, the phase
/// of the stage loop and the phase of a combat unit. The record fields carry the names the JSON
/// tables use, letter case included.
/// </summary>
public static partial class Protocol
{
}
