/*
 * Derives the paths of the sources from one repository root and names file contents by hash.
 * Fingerprint serves both the build's stamp and the file names in StepCache, so a change to what
 * it hashes makes earlier stamps and cache entries miss.
 */
using System.Security.Cryptography;
using System.Text;

namespace Salient.Content;

/// <summary>Where the sources are.</summary>
public sealed record ContentProject(string Root)
{
    /// <summary>The tables, and the pictures that the authors' tools make.</summary>
    public string DataFolder => Path.Combine(Root, "content");

    public string SourceFolder => Path.Combine(Root, "src", "Salient.Content");

    public string SettingsFile => Path.Combine(Root, "src", "Salient", "salient.settings.json");

    public Tables Tables { get; } = new(Path.Combine(Root, "content", "data"));

    /// <summary>A name for the present contents of some files and folders.</summary>
    internal static string Fingerprint(string seasoning, IEnumerable<string> paths)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(seasoning));
        foreach (var file in paths.SelectMany(FilesAt))
        {
            // The name goes in without its folder, so the same files under another root can give
            // the same fingerprint.
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetFileName(file)));
            hash.AppendData(File.ReadAllBytes(file));
        }

        return Convert.ToHexStringLower(hash.GetCurrentHash())[..32];
    }

    /// <summary>
    /// Sorted because GetFiles promises no order and the hash depends on it. A missing path throws
    /// instead of counting as empty.
    /// </summary>
    private static IEnumerable<string> FilesAt(string path) =>
        Directory.Exists(path) ? Directory.GetFiles(path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        : File.Exists(path) ? [path]
        : throw new ContentException($"\"{path}\" does not exist.");
}
