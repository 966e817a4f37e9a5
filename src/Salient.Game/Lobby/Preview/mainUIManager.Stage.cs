using static Salient.Game.UnitStats;

namespace Salient.Game;

// The preview stage: a small scene of its own, on which one unit at a time stands for the lobby's camera.
public sealed partial class mainUIManager
{
    private const float PreviewYaw = 45;
    private const float ViewPerBoxDepth = 0.9f;
    private const float ViewPerSphereRadius = 1.1f;
    private const float ViewMargin = 4f / 3;

    private static readonly Vector3 PlanePose = new(-31, 126, 45);

    /// <summary>Null until the stage is built.</summary>
    public Node? actualUnitAnchor;
    public Node? spawnedUnit;

    public RenderTexture? unitRT { get; private set; }

    private Node stageRoot => actualUnitAnchor!.Parent!;

    private StaticsContainer stageContainer => stageRoot.At<StaticsContainer>("GameplayManager");

    public void prepareLoadActualUnit()
    {
        if (actualUnitAnchor is not null)
            return;

        actualUnitAnchor = ABManager.NeedAsset<Node>(ABManager.abNames.ui, "actualUnitBundle").Clone().At("unitAnchor");
        unitRT = stageRoot.At<Camera>("Camera").Target;
        GlobalManager.GameplayManager = stageContainer.Node;
    }

    /// <summary>Replaces the unit on the stage. The add-ons bring their prerequisites with them.</summary>
    /// <param name="radius">Scales the view, which is fitted to the unit's size.</param>
    /// <param name="angle">The yaw of a ground unit.</param>
    /// <param name="turretInitAngle">Turns every turret to a random angle.</param>
    /// <param name="isShadowCap">A level plane seen from above, framed by the radius alone, for its shadow picture.</param>
    public Node loadActualUnit(string mainStatsKey, IEnumerable<string>? addStatsKey = null, float radius = 1,
        float angle = PreviewYaw, bool turretInitAngle = false, Vector3 offset = default, bool isShadowCap = false)
    {
        if (spawnedUnit.Exists())
            spawnedUnit.Destroy();

        var (main, anchor) = (GlobalManager.stats[mainStatsKey], actualUnitAnchor!);
        var addOns = GlobalManager.getAddonStatsFromStr(GlobalManager.findRequiredAddOns(addStatsKey ?? []));
        var unit = stageContainer.genUnit(main, addOns, isEnemy: false, anchor.Position, anchor: anchor, isUnitEditing: true);
        unit.SetParent(anchor);
        spawnedUnit = unit;

        var viewSize = ViewMargin * radius * (isShadowCap ? 1 : extentOf(unit, mainStatsKey));
        stageRoot.Need<PreviewStudio>().Frame(unit, main._unitType, viewSize);
        if (main._unitType == UnitType.Plane && !isShadowCap)
            posePlane(unit);
        else
            unit.LocalAngles = new Vector3(0, angle, 0);

        if (turretInitAngle)
            unit.GetAllBelow<UnitBrain>().ForEach(brain => brain.setRandomTurretAngle());
        unit.Position += offset;
        if (main._unitType == UnitType.Vehicle && unit.Need<UnitContainer>() is { _stats.lobbyInactive: false } vehicle)
            vehicle.turrets.ForEach(brain => brain?.Node.Add<lobbyBrain>().init());
        return unit;
    }

    /// <summary>Changes between summer and winter dress, for this unit and those that follow it.</summary>
    public void changeCamo()
    {
        stageContainer.isWinter = !stageContainer.isWinter;
        if (!spawnedUnit.Exists())
            return;

        spawnedUnit.GetAllBelow<winterCamo>().ForEach(camo => camo.init(0, 0, isLobby: true));
        stageContainer.Node.Get<gyro>()?.refreshMat(spawnedUnit);
    }

    public void testLoad() => loadActualUnit("E75");

    private static float extentOf(Node unit, string key)
    {
        var extent = unit.Get<BoxCollider>()?.Size.Z * ViewPerBoxDepth
            ?? unit.Get<SphereCollider>()?.Radius * ViewPerSphereRadius ?? 1;

        // A dug-in turret has no hull, and its gun reaches far beyond its footing.
        return key.EndsWith("_Turm", StringComparison.Ordinal) ? 2 * extent : extent;
    }

    private static void posePlane(Node plane)
    {
        foreach (var burner in plane.Find("fus/jet")?.GetAllBelow<Renderer>() ?? [])
            burner.OwnMaterial.Shader = Shaders.JetBurner;
        plane.LocalAngles = PlanePose;
    }
}
