using System.Reflection;

namespace Salient.Engine;

/// <summary>A call that a layout stores: a method of a component, by name, with at most one fixed argument.</summary>
public sealed class Binding
{
    [Authored] public Component Target { get; set; } = null!;

    [Authored] public string Method { get; set; } = "";

    [Authored] public object? Argument { get; set; }

    /// <summary>Calls the method with the fixed argument; without one, with the signal's value if it takes it.</summary>
    internal void Call(object? value)
    {
        if (!Target.Exists())
            return;

        var argument = Argument ?? value;
        var method = Resolve(argument?.GetType());
        object?[] arguments =
            [.. method.GetParameters().Select((_, i) => i == 0 && argument is not null ? argument : Type.Missing)];
        method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    internal MethodInfo Resolve(Type? argument)
    {
        var named = Target.GetType().GetMethods().Where(method => method.Name == Method).ToList();
        return named.Find(method => method.GetParameters() is [var first, .. var rest]
                && first.ParameterType.IsAssignableFrom(argument) && rest.All(parameter => parameter.IsOptional))
            ?? named.Find(method => Argument is null && method.GetParameters().Length == 0)
            ?? named.Find(method => argument is null && method.GetParameters().All(parameter => parameter.IsOptional))
            ?? throw new MissingMethodException(Target.GetType().Name, Method);
    }
}
