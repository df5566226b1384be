using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Zorbel.Engine;

/// <summary>
/// Reads files that are regular files and no larger than a limit. A named pipe would block the
/// read until someone writes to it, and a device such as /dev/zero never ends, so neither is
/// opened: it is refused like a file that is too large, with <see cref="InvalidDataException"/>.
/// </summary>
public static class RegularFile
{
    /// <summary>Limit for the small settings files of the save folder.</summary>
    public const long SettingsFileBytes = 64 * 1024;

    const int AtFdCwd = -100;
    const uint StatxType = 0x1;
    const int StatxBufferBytes = 256;
    const int StatxModeOffset = 28;
    const int FileTypeMask = 0xF000;
    const int RegularFileType = 0x8000;
    const int LinkFileType = 0xA000;
    const int NoFollow = 0x100;
    const int NoSuchFile = 2;
    const int NotADirectory = 20;

    /// <summary>What <paramref name="path"/> names, links followed.</summary>
    public static FileKind Kind(string path)
    {
        if (OperatingSystem.IsLinux()) return LinuxKind(path, 0);
        if (Directory.Exists(path)) return FileKind.Other;
        if (!File.Exists(path)) return FileKind.Missing;
        return (File.GetAttributes(path) & FileAttributes.Device) != 0 ? FileKind.Other : FileKind.Regular;
    }

    /// <summary>What the name <paramref name="path"/> itself is, a link not followed: for names the game writes or locks.</summary>
    public static FileKind EntryKind(string path)
    {
        if (OperatingSystem.IsLinux()) return LinuxKind(path, NoFollow);
        var entry = new FileInfo(path);
        if (entry.LinkTarget is not null) return FileKind.Link;
        return Kind(path);
    }

    /// <summary>
    /// The whole content of the regular file at <paramref name="path"/>. Throws
    /// <see cref="FileNotFoundException"/> when nothing is there, <see cref="InvalidDataException"/>
    /// when it is not a regular file or holds more than <paramref name="maxBytes"/>, and the usual
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be read.
    /// </summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        switch (Kind(path))
        {
            case FileKind.Missing: throw new FileNotFoundException($"{path} does not exist.", path);
            case FileKind.Other: throw new InvalidDataException($"{path} is not a regular file.");
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        long length = stream.Length;
        if (length > maxBytes) throw TooLarge(path, maxBytes);
        // Read straight into an array of the length seen, as the cache reads megabytes at every start.
        var bytes = new byte[length];
        int filled = 0, read;
        while (filled < bytes.Length && (read = stream.Read(bytes, filled, bytes.Length - filled)) > 0) filled += read;
        if (filled < bytes.Length) return bytes[..filled];
        int next = stream.ReadByte();
        if (next < 0) return bytes;
        // The file grew while it was read, so the limit holds for what is read, not for the length seen.
        var buffer = new MemoryStream();
        buffer.Write(bytes);
        buffer.WriteByte((byte)next);
        var chunk = new byte[64 * 1024];
        do
        {
            if (buffer.Length > maxBytes) throw TooLarge(path, maxBytes);
            read = stream.Read(chunk, 0, chunk.Length);
            buffer.Write(chunk, 0, read);
        }
        while (read > 0);
        if (buffer.Length > maxBytes) throw TooLarge(path, maxBytes);
        return buffer.ToArray();
    }

    /// <summary><see cref="ReadAllBytes"/> as UTF-8 text.</summary>
    public static string ReadAllText(string path, long maxBytes) => System.Text.Encoding.UTF8.GetString(ReadAllBytes(path, maxBytes));

    static InvalidDataException TooLarge(string path, long maxBytes) =>
        new($"{path} is larger than {(maxBytes >= 1 << 20 ? $"{maxBytes >> 20} MB" : $"{maxBytes} bytes")}.");

    static FileKind LinuxKind(string path, int flags)
    {
        var buffer = new byte[StatxBufferBytes];
        int result;
        try { result = Statx(AtFdCwd, path, flags, StatxType, buffer); }
        catch (EntryPointNotFoundException)
        {
            if (flags == NoFollow && new FileInfo(path).LinkTarget is not null) return FileKind.Link;
            return File.Exists(path) ? FileKind.Regular : Directory.Exists(path) ? FileKind.Other : FileKind.Missing;
        }
        if (result != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error is NoSuchFile or NotADirectory) return FileKind.Missing;
            throw new IOException($"{path} cannot be examined (error {error}).");
        }
        int type = BinaryPrimitives.ReadUInt16LittleEndian(buffer.AsSpan(StatxModeOffset)) & FileTypeMask;
        return type switch
        {
            RegularFileType => FileKind.Regular,
            LinkFileType => FileKind.Link,
            _ => FileKind.Other,
        };
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int Statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
}
