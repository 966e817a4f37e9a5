/*
 * Finds the checkout's folders through the assembly's RepositoryRoot metadata, which must hold
 * exactly one such entry.
 */
using System.Reflection;

namespace Salient.Testing;

/// <summary>The checkout that this assembly was built from.</summary>
public static class Repository
{
    public static string Root { get; } =
        typeof(Repository).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(entry => entry.Key == "RepositoryRoot").Value!;

    /// <summary>
    /// Must stay below Root, because static initialisers run in textual order.
    /// </summary>
    public static string StreamingFolder { get; } = Path.Combine(Root, "artifacts", "streaming");
}
