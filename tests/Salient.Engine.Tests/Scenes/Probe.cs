/*
 * Writes down each lifecycle hook as a word in Calls, in the order the hooks run, so a test can
 * compare a whole life with one list. The authored fields give cloning a value of each kind to
 * carry over, and Scratch, which lacks the mark, is the contrast. Updating lets a test run its own
 * code inside the update hook.
 */
namespace Salient.Engine.Tests;

/// <summary>A component that writes down what happens to it, and holds one of every kind of authored value.</summary>
public sealed class Probe : Component
{
    [Authored] public int Number;
    [Authored] public Node? Target;
    [Authored] public List<Probe> Friends = [];
    [Authored] public Dictionary<string, Vector3> Places = [];
    [Authored] public Material? Look;
    [Authored] public Signal Poked = new();

    public int Scratch;

    public List<string> Calls { get; } = [];

    public Action? Updating { get; set; }

    public bool SawWholeTree { get; private set; }

    public void Raise(int amount) => Number += amount;

    protected override void OnCreate()
    {
        Calls.Add("create");
        // All is true for an empty list, so the flag says something only when Friends has entries.
        SawWholeTree = Friends.All(friend => friend.Node.Scene is not null);
    }

    protected override void OnStart() => Calls.Add("start");

    protected override void OnFixedStep() => Calls.Add("fixed");

    protected override void OnUpdate()
    {
        Calls.Add("update");
        Updating?.Invoke();
    }

    protected override void OnLateUpdate() => Calls.Add("late");

    protected override void OnDestroy() => Calls.Add("destroy");
}
