namespace Zorbel.Desktop.Running;

/// <summary>Process exit codes of the executable.</summary>
public static class ExitCodes
{
    public const int Success = 0;
    /// <summary>The window or another part of the machine failed us.</summary>
    public const int Failure = 1;
    /// <summary>The command line, the input script or the frame log was refused; nothing ran and nothing was saved.</summary>
    public const int Usage = 2;
    /// <summary>Another game runs on the same save folder, or its lock file cannot be taken; nothing ran and nothing was saved.</summary>
    public const int FolderInUse = 3;
    /// <summary>A content fault (a broken table, a missing scene piece) kept the game from starting; the run showed the fault notice.</summary>
    public const int ContentFault = 4;
}
