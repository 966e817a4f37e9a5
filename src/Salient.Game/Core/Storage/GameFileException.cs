namespace Salient.Game;

/// <summary>A file that is missing, damaged or cannot be written. The message is fit to show to the player.</summary>
public sealed class GameFileException(string file, string problem, Exception? cause = null)
    : Exception($"The file \"{file}\" {problem}", cause);
