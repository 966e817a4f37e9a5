namespace Salient.Engine;

/// <summary>A content file is missing or damaged. The message names it and is fit to show to the player.</summary>
public sealed class AssetException(string message, Exception? cause = null) : Exception(message, cause);
