namespace Zorbel.Engine;

/// <summary>
/// The folder whose files replace generated items: the file for "Json/StageData" is
/// "Json/StageData.json" inside it. A folder that does not exist replaces nothing. Paths that
/// could lead outside the folder, by their names or through symbolic links, are refused with an
/// error line.
/// </summary>
public sealed class ResourceFolder
{
    /// <summary>Files larger than this are refused rather than read into memory.</summary>
    public const long MaxFileBytes = 64L << 20;

    readonly Log _log;

    public ResourceFolder(string root, Log log)
    {
        Root = Path.GetFullPath(root);
        _log = log;
    }

    public string Root { get; }

    /// <summary>
    /// The item that <paramref name="read"/> makes from the bytes of the first file of the path
    /// with one of the extensions (".json"), with an info line naming the file; null when there is
    /// no such file or the path is refused. <paramref name="read"/> gets the file's full path for
    /// its messages and throws <see cref="InvalidDataException"/> for contents it cannot use;
    /// that and <see cref="IOException"/> pass to the caller, as does the refusal of anything
    /// but a regular file of at most <see cref="MaxFileBytes"/> (a folder, a pipe, a device).
    /// </summary>
    public T? Take<T>(string path, IReadOnlyList<string> extensions, Func<string, byte[], T> read) where T : class
    {
        if (!Directory.Exists(Root)) return null;
        if (!ResourcePath.IsContained(path))
        {
            _log.Error($"Resource path '{path}' is refused: it would lead outside the resource folder {Root}.");
            return null;
        }
        foreach (var extension in extensions)
        {
            string file = Path.GetFullPath(Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar) + extension));
            if (RegularFile.Kind(file) == FileKind.Missing) continue;
            if (!RealPath.IsInside(file, Root))
            {
                _log.Error($"Resource file {file} is refused: it links to a place outside the resource folder.");
                return null;
            }
            var item = read(file, RegularFile.ReadAllBytes(file, MaxFileBytes));
            _log.Info($"Resource '{path}' taken from {file}");
            return item;
        }
        return null;
    }
}
