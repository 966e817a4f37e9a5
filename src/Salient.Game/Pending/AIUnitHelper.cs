/*
 * Base of the infantry and vehicle helpers, which share its role, original speed and overridable
 * init steps; callers of findSpawn must be ready for null.
 */
namespace Salient.Game;

public partial class AIUnitHelper : Component
{
    public AIPrimitives.AIRole aiRole { get; set; }

    public float originalSpeed { get; set; }

    public virtual void init(AIHub aiHub, AIPrimitives.unitPackage uPkg, UnitStats.Stats stats) { }

    public virtual void init2() { }

    public Node? findSpawn(bool isStatic, bool isHeavy) => null;
}

public partial class AIInfHelper : AIUnitHelper;

public partial class AIVehHelper : AIUnitHelper;
