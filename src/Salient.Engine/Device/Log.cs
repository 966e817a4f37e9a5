namespace Salient.Engine;

public static class Log
{
    /// <summary>How many hooks and routines have thrown since the host started.</summary>
    public static int Faults { get; private set; }

    private static Action<string>? Sink { get; set; }

    private static bool FaultsAreFatal { get; set; }

    public static void Info(string message) => Sink?.Invoke(message);

    /// <summary>Reports an exception that ended a hook, a routine or an event handler of a component.</summary>
    public static void Fault(Component source, Exception error)
    {
        var fault = error as ComponentFault
            ?? new ComponentFault($"{source.GetType().Name} on \"{source.Node.Path}\" failed.", error);
        Faults++;
        if (FaultsAreFatal)
            throw fault;
        Info(fault.ToString());
    }

    internal static void Reset(Action<string>? sink, bool faultsAreFatal) =>
        (Sink, FaultsAreFatal, Faults) = (sink, faultsAreFatal, 0);
}

public sealed class ComponentFault(string message, Exception cause) : Exception(message, cause);
