namespace Salient.Testing;

/// <summary>Two mixed forces face to face on the fields of the first map's west bank, the Germans as the player's side.</summary>
public sealed class Firefight
{
    private const float OrderInterval = 2;

    /// <summary>Seconds between sorties, times the number of units on the ground.</summary>
    private const float UnitSecondsPerSortie = 300;
    private const float Spacing = 7;
    private const float SouthFlank = 44;
    private const int Abreast = 10;

    private static readonly Force Germans = new(IsEnemy: false, Front: 42, Heading: 90, Fighter: "Bf109", Attacker: "Ju87",
        Roster: ["PzIVH", "Grenadier", "Pak40", "Grenadier", "StugIIIG", "Panzerknacker", "Tiger", "Flammtrupp", "sd7", "GrW34"]);

    private static readonly Force Soviets = new(IsEnemy: true, Front: 92, Heading: -90, Fighter: "Yak9", Attacker: "Il2",
        Roster: ["Strelki", "T3476", "Avtomatchiki", "Zis3", "Strelki", "Su85", "Broneboi", "Kv1", "K61", "Pm38"]);

    private readonly FieldTrial trial;
    private readonly List<Post> posts = [];
    private int nextToOrder;
    private float ordersOwed;
    private float nextSortie;
    private int sorties;

    public Firefight(FieldTrial trial, int units)
    {
        (this.trial, Stepper) = (trial, trial.Host.Step);
        foreach (var force in (Force[])[Germans, Soviets])
            UnitPictures.prepare([.. force.Roster, force.Fighter, force.Attacker]);
        for (var number = 0; number < units; number++)
        {
            var post = new Post(number % 2 == 0 ? Germans : Soviets, number / 2);
            posts.Add(post);
            Man(post);
        }

        trial.LookAt(Centre, span: 100);
    }

    public static Vector3 Centre => FieldTrial.Ground((Germans.Front + Soviets.Front) / 2, SouthFlank + Spacing * Abreast / 2);

    /// <summary>Every loss is replaced at once, and both sides fly sorties.</summary>
    public bool IsKeptAtStrength { get; init; }

    /// <summary>What makes a frame pass: by default the host, with no window.</summary>
    public Action<float> Stepper { get; init; }

    public int Losses { get; private set; }

    public bool IsOver => trial.Battle.friendlyList.Count == 0 || trial.Battle.enemyList.Count == 0;

    /// <summary>One frame. The only order that anybody gets is to close in while he has nothing to shoot at.</summary>
    public void Step(float seconds = Host.DefaultFrame)
    {
        for (ordersOwed += posts.Count * seconds / OrderInterval; ordersOwed >= 1; ordersOwed--)
            LookAfter(posts[nextToOrder++ % posts.Count]);
        if (IsKeptAtStrength && Clock.Time >= nextSortie)
            FlySortie();
        Stepper(seconds);
    }

    private void LookAfter(Post post)
    {
        if (post.Unit.isAlive())
            Order(post.Unit);
        else if (IsKeptAtStrength)
            Man(post);
    }

    private void Order(UnitContainer unit)
    {
        var foes = trial.Battle.sideList(!unit.isEnemy, isPlane: false);
        var isEngaged = unit.arm[0].target.isAlive();
        if (!unit.isMobile || isEngaged != March.IsUnderWay(unit))
            return;

        if (isEngaged)
            unit.stop();
        else if (unit.targetSeeker.findClosest(unit, foes, default, float.MaxValue) is { } foe)
            unit.move(Vector3.Lerp(unit.Node.Position, foe.Node.Position, 0.5f));
    }

    /// <summary>Each rank has the whole roster in it, shifted so that no file is all of one kind.</summary>
    private void Man(Post post)
    {
        var (force, (rank, file)) = (post.Force, Math.DivRem(post.Number, Abreast));
        var wanted = FieldTrial.Ground(force.Front - force.Eastward * rank * Spacing, SouthFlank + file * Spacing);
        NavGrid.Current!.Sample(wanted, 30, NavArea.Drivable, out var place);

        post.Unit = trial.Spawn(force.Roster[(file + 3 * rank) % force.Roster.Length], place, force.Heading, force.IsEnemy);
        (post.Unit.startReport, post.Unit.onDead) = (force.IsEnemy, () => Losses++);
    }

    /// <summary>The sides take turns. A fighter goes up if there is a plane to chase, an attacker otherwise.</summary>
    private void FlySortie()
    {
        nextSortie = Clock.Time + UnitSecondsPerSortie / posts.Count;
        var force = sorties++ % 2 == 0 ? Germans : Soviets;
        var entry = Centre - force.Eastward * 65 * Vector3.Right;
        if (trial.Battle.sideList(!force.IsEnemy, isPlane: true).Find(LivingUnits.isAlive) is { } plane)
            trial.Launch(force.Fighter, entry, plane);
        else if (trial.Battle.sideList(!force.IsEnemy, isPlane: false) is [_, ..] foes)
            trial.Launch(force.Attacker, entry, Dice.Pick(foes));
    }

    private sealed record Force(bool IsEnemy, float Front, float Heading, string Fighter, string Attacker, string[] Roster)
    {
        public int Eastward => MathF.Sign(Heading);
    }

    private sealed record Post(Force Force, int Number)
    {
        public UnitContainer? Unit { get; set; }
    }
}
