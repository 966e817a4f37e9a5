using Salient.Desktop;

namespace Salient.Tools;

/// <summary>Something that a tool refuses to do, in words for its user.</summary>
public sealed class ToolException(string message) : Exception(message)
{
    /// <summary>What to tell the user about an error, or null if it is a fault of the program.</summary>
    public static string? Explain(Exception error) => error switch
    {
        ComponentFault { InnerException: { } cause } => Explain(cause),
        ToolException or GameFileException or AssetException or UnfitMachineException => error.Message,
        IOException or UnauthorizedAccessException => error.Message,
        _ => null,
    };
}
