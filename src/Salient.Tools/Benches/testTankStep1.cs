namespace Salient.Tools;

/// <summary>Draws up a line of enemy tanks, from its node to the north, a moment after the range opens.</summary>
public sealed class testTankStep1 : Component
{
    private const int Tanks = 6;
    private const float Delay = 3;
    private const float Spacing = 8;

    public Node? tank;

    protected override void OnStart() => Run(fillRange());

    private IEnumerator<Wait> fillRange()
    {
        yield return Wait.Seconds(Delay);
        if (tank is null)
            yield break;

        for (var i = 0; i < Tanks; i++)
            Dummy.Enlist(Dummy.Place("test", Node.Position + i * Spacing * Vector3.Forward, tank), "test", Vector3.Zero);
    }
}
