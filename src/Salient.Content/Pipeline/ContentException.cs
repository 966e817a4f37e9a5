namespace Salient.Content;

/// <summary>Content that the builder refuses. The message says where the fault is.</summary>
public sealed class ContentException(string message) : Exception(message);
