namespace Salient.Game;

/// <summary>A transport's passengers, kept at the point behind which they get out.</summary>
public sealed class UnloadInf : Component
{
    private static readonly Vector3 Tailgate = new(0, 0, -4);

    /// <summary>The variant key of the squad aboard; empty when there is none.</summary>
    public string toSpawn = "";
    public bool isEnemy;
    public AIHub? aiHub;
    public AIPrimitives.unitPackage? upkg;

    public void init(string _toSpawn, bool _isEnemy, AIHub? _aiHub, AIPrimitives.unitPackage? _upkg)
    {
        (toSpawn, isEnemy, aiHub) = (_toSpawn, _isEnemy, _aiHub);
        if (_upkg is not null)
            upkg = new() { sType = UnitStats.SubUnitType.NormalInfantry, role = _upkg.role, mOrder = _upkg.mOrder, quantity = 1 };
    }

    /// <summary>
    /// Lets the squad out. The unload point goes with it, which is how others tell that the transport is empty.
    /// </summary>
    public void spawn()
    {
        if (toSpawn == "" || StaticsContainer.current is not { } sc)
            return;

        var (main, addOns, _) = VariantKey.Parse(toSpawn);
        var squad = sc.genUnit(main, addOns, isEnemy, Node.ToWorld(Tailgate), aiHub: aiHub, uPkg: upkg, spawnInf: toSpawn);
        squad.Get<AIInfHelper>()?.dismount();
        toSpawn = "";
        Node.Destroy();
    }
}
