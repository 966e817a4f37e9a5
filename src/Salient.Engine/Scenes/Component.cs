namespace Salient.Engine;

/// <summary>
/// Behaviour or data attached to a node. Its hooks run only once the node is in the world; an exception in one is logged
/// and ends that call alone. After destruction its plain fields, and its node's, stay readable.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public Node Node { get; internal set; } = null!;

    /// <summary>A disabled component gets no frame hooks, but its routines go on.</summary>
    [Authored]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RefreshWorking();
        }
    }

    /// <summary>Enabled, on an active node, in the world: the span between OnEnable and OnDisable.</summary>
    public bool IsWorking { get; private set; }

    internal bool IsCreated { get; private set; }
    internal bool IsStarted { get; private set; }
    internal bool IsDestroyed { get; private set; }

    /// <summary>Routines remember this number and end when it changes.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>
    /// Starts a routine, which runs up to its first wait before this returns. On an inactive node it never runs.
    /// </summary>
    public Routine Run(IEnumerator<Wait> steps) => Routine.Start(this, steps);

    /// <summary>Stops the routine in <paramref name="slot"/> and starts another in its place.</summary>
    public void Restart(ref Routine? slot, IEnumerator<Wait> steps)
    {
        slot?.Stop();
        slot = Run(steps);
    }

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Removes this component, and not its node, at the end of the frame.</summary>
    public void Remove() => Lifecycle.Doom(this);

    /// <summary>Removes this component before this returns.</summary>
    public void RemoveNow() => Node.RemoveNow(this);

    /// <summary>
    /// Runs inside the add, clone or scene load that made the component, once the whole subtree exists, active or not.
    /// </summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the component's first frame hook.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs after the frame's updates, routines and navigation.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>The window was put away or brought back.</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The node's place in the world changed for the first time since it was last read.</summary>
    internal virtual void OnMoved() { }

    internal void Create()
    {
        if (IsCreated || IsDestroyed)
            return;

        IsCreated = true;
        Lifecycle.Enlist(this);
        Call(Hook.Create);
        RefreshWorking();
    }

    internal void Start()
    {
        IsStarted = true;
        Call(Hook.Start);
    }

    internal void Dismantle()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        StopRoutines();
        RefreshWorking();
        if (IsCreated)
            Call(Hook.Destroy);
    }

    internal void RefreshWorking()
    {
        var working = IsCreated && !IsDestroyed && enabled && Node.IsActiveInWorld;
        if (working == IsWorking)
            return;

        IsWorking = working;
        if (working && !IsStarted)
            Lifecycle.AwaitStart(this);
        Call(working ? Hook.Enable : Hook.Disable);
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.FixedStep: OnFixedStep(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Pause or Hook.Resume: OnPause(hook == Hook.Pause); break;
                case Hook.Quit: OnQuit(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception error)
        {
            Log.Fault(this, error);
        }
    }
}

internal enum Hook { Create, Enable, Start, FixedStep, Update, LateUpdate, Pause, Resume, Quit, Disable, Destroy }
