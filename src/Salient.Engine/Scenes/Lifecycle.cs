/*
 * Keeps static queues of components awaiting their start and of things doomed, and one roster for
 * each frame hook. Component.Create enlists a component, RefreshWorking queues it for its start
 * when it begins to work, and Doom defers removal until DestroyDoomed. CallAll passes over
 * components that have not started, so StartNewcomers must run before a newcomer gets frame hooks.
 */
using System.Reflection;

namespace Salient.Engine;

/// <summary>Who is owed a start, a frame hook or an end. Hooks run in the order in which the components were created.</summary>
internal static class Lifecycle
{
    public static readonly Roster FixedSteps = new(Hook.FixedStep, "OnFixedStep");
    public static readonly Roster Updates = new(Hook.Update, "OnUpdate");
    public static readonly Roster LateUpdates = new(Hook.LateUpdate, "OnLateUpdate");

    private static readonly Roster[] Rosters = [FixedSteps, Updates, LateUpdates];
    private static readonly Queue<Component> Starting = [];
    private static readonly Queue<object> Doomed = [];

    public static void Enlist(Component component)
    {
        foreach (var roster in Rosters)
            roster.Offer(component);
    }

    public static void AwaitStart(Component component) => Starting.Enqueue(component);

    public static void Doom(object nodeOrComponent) => Doomed.Enqueue(nodeOrComponent);

    public static void StartNewcomers()
    {
        // A component may have stopped working since it was queued, or be queued twice. Dropping
        // it loses nothing, for RefreshWorking queues an unstarted one again when it next works.
        while (Starting.TryDequeue(out var component))
            if (component is { IsWorking: true, IsStarted: false })
                component.Start();
    }

    public static void DestroyDoomed()
    {
        // Draining until empty also takes whatever is doomed by the hooks that these removals run.
        while (Doomed.TryDequeue(out var doomed))
            if (doomed is Component component)
                component.Node.RemoveNow(component);
            else
                ((Node)doomed).DestroyNow();
    }

    public static void Reset()
    {
        Starting.Clear();
        Doomed.Clear();
        foreach (var roster in Rosters)
            roster.Clear();
    }

    /// <summary>The components that override one frame hook; the others cost nothing per frame.</summary>
    internal sealed class Roster(Hook hook, string methodName)
    {
        private readonly Dictionary<Type, bool> overrides = [];
        private readonly List<Component> members = [];

        public void Offer(Component component)
        {
            var type = component.GetType();
            if (!overrides.TryGetValue(type, out var wanted))
            {
                // Reflection finds the most derived version, so a declaring type other than
                // Component means an override. The answer is cached by type, and Clear keeps it.
                var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
                overrides[type] = wanted = method!.DeclaringType != typeof(Component);
            }

            if (wanted)
                members.Add(component);
        }

        public void CallAll()
        {
            // Destroyed members leave only here, before the loop, so indices stay steady while
            // hooks run.
            members.RemoveAll(static member => member.IsDestroyed);
            // Indexing rather than foreach lets a hook create components, which append to this
            // list during the loop.
            for (var i = 0; i < members.Count; i++)
                if (members[i] is { IsWorking: true, IsStarted: true } member)
                    member.Call(hook);
        }

        public void Clear() => members.Clear();
    }
}
