/*
 * Reads a content file whole when it is constructed, and gives it a hash by which work done on it
 * can be cached. AllIn gathers a folder's files, and the static Hash makes short keys from any
 * strings, here and in AtlasPage.
 */
using System.Security.Cryptography;
using System.Text;

namespace Pexmoor.Pack;

/// <summary>One file under a step's content folder.</summary>
internal sealed class SourceFile
{
    public SourceFile(string folder, string fullPath)
    {
        this.fullPath = fullPath;
        path = Path.GetRelativePath(folder, fullPath).Replace('\\', '/');
        bytes = File.ReadAllBytes(fullPath);
        hash = Hash(path + Convert.ToHexString(SHA256.HashData(bytes)));
    }

    public string fullPath { get; }

    /// <summary>Relative to the step's folder: "mobs/slime.svg".</summary>
    public string path { get; }

    /// <summary>The path without its extension: "mobs/slime".</summary>
    public string name => Path.ChangeExtension(path, null);

    public byte[] bytes { get; }

    /// <summary>
    /// GetString keeps a byte order mark as a character, which an XML parser would reject at the
    /// start.
    /// </summary>
    public string text => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    /// <summary>Covers the path and the contents.</summary>
    public string hash { get; }

    /// <summary>
    /// A missing folder gives no files. Sorting makes the result independent of the order in which
    /// the file system lists them.
    /// </summary>
    public static SourceFile[] AllIn(string folder) => Directory.Exists(folder)
        ? [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(file => new SourceFile(folder, file))]
        : [];

    /// <summary>
    /// Keeps the first 16 bytes of the SHA-256, which makes 32 hex digits.
    /// </summary>
    public static string Hash(params IEnumerable<string> parts) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', parts))), 0, 16);
}
