using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Salient.Engine;

/// <summary>
/// Compiles ahead, on a thread of its own, the methods that the runtime compiles optimised at their first call: those with
/// a loop, which the process's settings exempt from quick compilation. Otherwise the first of everything in a battle, the
/// first wreck to burn or the first squad to leave a house, stops the frame in which it happens while the main thread
/// compiles it.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly Lock Gate = new();
    private static readonly HashSet<Assembly> Warmed = [];
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>Begins to compile the looping methods of assemblies not warmed yet, and returns at once.</summary>
    /// <returns>The work, which ends when they are all compiled.</returns>
    public static Task Warm(params Assembly[] assemblies)
    {
        List<Assembly> cold;
        lock (Gate)
            cold = [.. assemblies.Where(Warmed.Add)];
        if (cold.Count == 0)
            return Task.CompletedTask;

        var done = new TaskCompletionSource();
        var thread = new Thread(() =>
        {
            foreach (var method in cold.SelectMany(LoopingMethods))
                Compile(method);
            done.SetResult();
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "code warmer",
        };
        thread.Start();
        return done.Task;
    }

    /// <summary>The methods of an assembly that can be compiled as they stand, without type arguments, and that loop.</summary>
    public static IEnumerable<MethodBase> LoopingMethods(Assembly assembly) =>
        from type in assembly.GetTypes()
        where !type.ContainsGenericParameters
        from method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
        where !method.IsAbstract && !method.ContainsGenericParameters && Loops(method)
        select method;

    /// <summary>Whether a method's code jumps back, as a loop does.</summary>
    public static bool Loops(MethodBase method)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
            return false;

        for (var at = 0; at < code.Length;)
        {
            var start = at;
            var value = code[at] == 0xFE && at + 1 < code.Length ? (short)(0xFE00 | code[++at]) : code[at];
            at++;
            if (!OpCodesByValue.TryGetValue(value, out var op))
                return false;

            switch (op.OperandType)
            {
                case OperandType.ShortInlineBrTarget:
                    if (at + 1 + (sbyte)code[at] <= start)
                        return true;
                    at += 1;
                    break;
                case OperandType.InlineBrTarget:
                    if (at + 4 + BitConverter.ToInt32(code, at) <= start)
                        return true;
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    var cases = BitConverter.ToInt32(code, at);
                    var next = at + 4 + 4 * cases;
                    for (var i = 0; i < cases; i++)
                        if (next + BitConverter.ToInt32(code, at + 4 + 4 * i) <= start)
                            return true;
                    at = next;
                    break;
                default:
                    at += OperandBytes(op.OperandType);
                    break;
            }
        }

        return false;
    }

    private static int OperandBytes(OperandType type) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    private static void Compile(MethodBase method)
    {
        try
        {
            // A virtual method is compiled ahead only once it has an address of its own, to which its calls are sent.
            _ = method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception error) when (error is ArgumentException or TypeLoadException or BadImageFormatException
            or InvalidProgramException or FileNotFoundException or NotSupportedException)
        {
            // What cannot be compiled ahead is compiled at its first call, as it would have been anyway.
        }
    }
}
