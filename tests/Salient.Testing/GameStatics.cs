using System.Reflection;
using System.Runtime.CompilerServices;

namespace Salient.Testing;

/// <summary>
/// Puts every static field of the game back as a new process has it, so that one test leaves nothing to the next.
/// The fields are found by reflection: a new one needs no entry here.
/// </summary>
public static class GameStatics
{
    private const BindingFlags Own =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static Action? restoreAll;

    public static void Reset() => restoreAll?.Invoke();

#pragma warning disable CA2255 // The values must be taken before any test has had the chance to change one.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RememberFirstValues()
    {
        var fields = typeof(GlobalManager).Assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters && !type.Name.StartsWith('<') && type.Namespace is not null)
            .SelectMany(type => type.GetFields(Own))
            .Where(field => !field.IsLiteral);

        foreach (var field in fields)
        {
            var first = field.GetValue(null);
            if (!field.IsInitOnly)
                restoreAll += () => field.SetValue(null, first);

            // A collection that starts empty is a cache or a register; one that starts filled is a table of constants.
            var kind = first?.GetType();
            if (kind?.GetProperty("Count")?.GetValue(first) is 0 && kind.GetMethod("Clear", []) is { } clear)
                restoreAll += () => clear.Invoke(first, null);
        }
    }
}
