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
        object?[] arguments = [.. method.GetParameters().Select((_, i) => i == 0 && argument is not null ? argument : Type.Missing)];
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

/// <summary>An event with two kinds of audience: bindings that a layout stores, and listeners that code adds.</summary>
public abstract class SignalBase<TListener> where TListener : Delegate
{
    [Authored] private List<Binding>? bindings;

    protected TListener? Listeners { get; private set; }

    protected abstract Type? ValueType { get; }

    /// <summary>Stores a call of a public method; a method that does not fit is refused now, not when it is needed.</summary>
    public void Bind(Component target, string method, object? argument = null)
    {
        var binding = new Binding { Target = target, Method = method, Argument = argument };
        binding.Resolve(argument?.GetType() ?? ValueType);
        (bindings ??= []).Add(binding);
    }

    public void Listen(TListener listener) => Listeners = (TListener)Delegate.Combine(Listeners, listener);

    /// <summary>Replaces all listeners by one.</summary>
    public void Set(TListener listener) => Listeners = listener;

    /// <summary>Removes the listeners; the bindings stay.</summary>
    public void Clear() => Listeners = null;

    protected void CallBindings(object? value)
    {
        for (var i = 0; i < bindings?.Count; i++)
            bindings[i].Call(value);
    }
}

public sealed class Signal : SignalBase<Action>
{
    protected override Type? ValueType => null;

    public void Raise()
    {
        CallBindings(null);
        Listeners?.Invoke();
    }
}

public sealed class Signal<T> : SignalBase<Action<T>>
{
    protected override Type? ValueType => typeof(T);

    public void Raise(T value)
    {
        CallBindings(value);
        Listeners?.Invoke(value);
    }
}
