using System.Diagnostics.CodeAnalysis;

namespace Salient.Engine;

/// <summary>The one test for "still there": references to destroyed things stay ordinary references.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
