namespace Salient.Tools;

/// <summary>The files that tools write. Their names come from keys and options, which must not lead out of the folder.</summary>
public static class OutputFile
{
    /// <summary>What any system reads as part of a path, so that a name is as good on one as on another.</summary>
    private static readonly char[] PathCharacters = ['/', '\\', ':', .. Path.GetInvalidFileNameChars()];

    /// <exception cref="ToolException">The name holds a path character.</exception>
    public static string PathOf(string folder, string name) => name.IndexOfAny(PathCharacters) < 0
        ? Path.GetFullPath(Path.Combine(folder, name))
        : throw new ToolException($"\"{name}\" cannot be a file's name: it holds a path character.");

    public static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        File.WriteAllBytes(path, bytes);
    }
}
