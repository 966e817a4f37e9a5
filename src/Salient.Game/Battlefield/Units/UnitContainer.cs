using static Salient.Game.UnitStats;

namespace Salient.Game;

// Its other parts: UnitContainer.Damage.cs, UnitContainer.Ground.cs, UnitContainer.Orders.cs,
//    UnitContainer.Spotting.cs, UnitContainer.Weapons.cs.
/// <summary>
/// The root component of every squad, vehicle, gun and plane: its record, its side and all its running state. What
/// differs by kind, such as moving and dying, is left to one helper component that <see cref="init"/> adds.
/// </summary>
public sealed partial class UnitContainer : Component
{
    private const float InactivityCheckInterval = 30;
    private const float FarthestLabelShare = 0.4f;
    private const float GroundLabelGap = 3;
    private const float PlaneLabelGap = 6;
    private const float SmallestLabelGap = 2;
    private const float LabelGapPerLength = 0.8f;
    private const float PlayerLabelShift = 2;
    private const string SkirtName = "Skirt";

    /// <summary>The renderer whose being in view stands for the unit's.</summary>
    [Authored] public Renderer? visibleStandard;
    [Authored] public Node? runStartParticle;
    [Authored] public Node? runParticle;
    [Authored] public Vector3 skirtShadowOffset;

    /// <summary>The unit's own copy of its record, with its add-ons merged in.</summary>
    public Stats _stats = null!;
    public bool isEnemy;
    public int price;

    /// <summary>Spawned for a preview: it takes no orders, belongs to no side's list and is always seen.</summary>
    public bool inUnitEditing;
    public BuildingInfo? inBuilding;
    public Vector3 UnitTagOffset;
    public bool unitSelected;

    private float lastActiveCheckTime = float.NegativeInfinity;
    private Vector3 lastActivePos;

    public bool initialized { get; private set; }
    public int unitNo { get; private set; }
    public string solName { get; set; } = "";
    public bool isHigh { get; set; }

    /// <summary>Where the unit's label belongs, or <see cref="StaticsContainer.invalideScreenVec"/>.</summary>
    public Vector2 screenPos { get; set; }

    /// <summary>An enemy that did not move between the last two checks.</summary>
    public bool isInactive { get; set; }

    public StaticsContainer sc { get; private set; } = null!;
    public TargetSeeker targetSeeker { get; private set; } = null!;

    // One of the three, from the moment the weapon brains are set up.
    public InfantryUnitContainerHelper? infHelper { get; private set; }
    public VehUnitContainerHelper? vehHelper { get; private set; }
    public PlaneUnitContainerHelper? planeHelper { get; private set; }

    public AIUnitHelper? aiHelper => Node.Get<AIUnitHelper>();
    public bool isInfantry => _stats._unitType == UnitType.Infantry;
    public bool isVehicle => _stats._unitType == UnitType.Vehicle;
    public bool isPlane => _stats._unitType == UnitType.Plane;
    public bool isMobile => _stats.speed > 0;
    public bool isOnScreen => StaticsContainer.isOnScreen(screenPos);

    /// <summary>From the unit to its label, at the present zoom.</summary>
    public Vector3 labelOffset => Maths.Lerp(FarthestLabelShare, 1, sc.camPercent) * UnitTagOffset;

    /// <summary>The overlays of the battle screen; none outside a battle.</summary>
    public static unitLabelUI? labels => GlobalManager._uiManager.Exists() ? GlobalManager._uiManager.unitLabelPanel : null;

    /// <summary>Sets the unit up, once. The player's ground units set off for <paramref name="dest"/>.</summary>
    public void init(Stats stats, bool _isEnemy, Vector3 dest = default, UnitContainer? initTarget = null,
        string? _solName = null, bool high = false, int _price = 0)
    {
        if (initialized)
            return;

        (_stats, isEnemy, isHigh, price) = (stats, _isEnemy, high, _price);
        sc = StaticsContainer.current ?? throw new InvalidOperationException("A unit needs a battle or a preview stage.");
        targetSeeker = sc.Node.Need<TargetSeeker>();
        agent = Node.Get<NavAgent>();
        obstacle = Node.Get<NavObstacle>();
        unitNo = sc.getUnitNo();
        solName = string.IsNullOrEmpty(_solName) ? drawName() : _solName;

        initHealth();
        initWeapons();
        initUnloading();
        addHelper();
        deploy(dest, initTarget);
        dressForSeason();

        UnitTagOffset = isEnemy ? new Vector3(0, 0, labelGap()) : new Vector3(PlayerLabelShift, 0, -labelGap());
        labels?.addUnitTag(this);

        if (isPlane || inUnitEditing)
            isSpotted = true;
        else
            initSpot();

        sc.Node.Get<gyro>()?.refreshMat(Node);
        initialized = true;
    }

    public bool getUnitSel() => unitSelected;

    public void toSelectUnit()
    {
        if (unitSelected)
            return;

        unitSelected = true;
        labels?.addRing(this);
    }

    public void deSelectUnit() => unitSelected = false;

    public bool checkVisible() => visibleStandard.Exists() && visibleStandard.IsInView;

    protected override void OnUpdate()
    {
        if (!initialized)
            return;

        if (!visibleStandard.Exists())
            visibleStandard = Node.GetBelow<MeshRenderer>() ?? Node.GetBelow<Renderer>();
        if (isEnemy)
            checkActivity();

        screenPos = sc.unitWithinScreen(Node.Position + labelOffset);
        applyQueuedDamage();
        speedPercent = MathF.Min(speedPercent + SPEED_INC * Clock.Delta, 1);
    }

    private string drawName()
    {
        var playerIsGerman = GlobalManager._mainUIManager?.currentIsGer ?? true;
        return sc.getSolName(isRu: playerIsGerman == isEnemy, isSquad: isInfantry && _stats._infS?.spriteSet?.Count > 1);
    }

    private void addHelper()
    {
        if (isInfantry)
            (infHelper = Node.Add<InfantryUnitContainerHelper>()).init();
        else if (isPlane)
            (planeHelper = Node.Add<PlaneUnitContainerHelper>()).init();
        else
            (vehHelper = Node.Add<VehUnitContainerHelper>()).init();
    }

    private void dressForSeason()
    {
        foreach (var camo in Node.GetAllBelow<winterCamo>())
        {
            var shadowOffset = camo.Node.Parent?.Name == SkirtName ? skirtShadowOffset : Vector3.Zero;
            camo.init(shadowOffset.Y, shadowOffset.Z, SceneManage.inLobby);
        }
    }

    private float labelGap()
    {
        if (isVehicle && Node.Get<BoxCollider>() is { } hull)
            return MathF.Max(LabelGapPerLength * hull.Size.Z, SmallestLabelGap);
        return isPlane ? PlaneLabelGap : GroundLabelGap;
    }

    /// <summary>On game time, or a long pause would make stragglers of a whole assault and hand the player a victory.</summary>
    private void checkActivity()
    {
        if (Clock.Time - lastActiveCheckTime <= InactivityCheckInterval)
            return;

        isInactive = Vector3.DistanceSquared(Node.Position, lastActivePos) < 1;
        (lastActiveCheckTime, lastActivePos) = (Clock.Time, Node.Position);
    }
}
