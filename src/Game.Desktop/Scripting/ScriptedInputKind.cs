namespace Zorbel.Desktop.Scripting;

public enum ScriptedInputKind { Press, Move, Release, Key, Pad, Stick }
