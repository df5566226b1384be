/*
 * The kind decides which of an event's values InputScriptPlayer reads and queues.
 */
namespace Zorbel.Desktop.Scripting;

public enum ScriptedInputKind { Press, Move, Release, Wheel, Key, Pad, Stick }
