namespace Salient.Content;

/// <summary>A family of content. The builder finds every class that implements this.</summary>
public interface IContentSet
{
    IEnumerable<ContentStep> Steps(ContentProject project);
}

/// <summary>
/// A piece of the build. Steps run side by side in any order, so one refers to another's assets through
/// <see cref="Asset.Link{T}"/> and must make the same bytes every time.
/// </summary>
public sealed record ContentStep(string Name, Action<ContentOutput> Build)
{
    /// <summary>
    /// Makes a slow step cached: it runs again only when one of these files or folders changes. Paths start at
    /// src/Salient.Content. A cached step cannot make trees of nodes, whose stored form follows the game's code.
    /// </summary>
    public string[] CachedBy { get; init; } = [];
}
