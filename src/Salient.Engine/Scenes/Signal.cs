namespace Salient.Engine;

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
