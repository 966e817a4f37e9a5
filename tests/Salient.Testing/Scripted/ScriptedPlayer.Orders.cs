namespace Salient.Testing;

// How he moves the units that he has: tanks to a threatened flag, or everybody forward in bounds.
public sealed partial class ScriptedPlayer
{
    private const float Bound = 35, GatheringReach = 32;

    /// <summary>In seconds: between two orders to one unit, and the longest that he waits for stragglers.</summary>
    private const float OrderInterval = 12, Patience = 30;

    /// <summary>After the last wave, a defender who has heard nothing for so long goes looking for what is left.</summary>
    private const float MoppingUpQuiet = 45;

    /// <summary>How much more he likes to search towards the enemy's end of the map than sideways.</summary>
    private const float ForwardUrge = 0.9f;

    /// <summary>The price of the tanks with which he dares to attack, and of those with which he gives it up.</summary>
    private const int StrikingForce = 400, SpentForce = 200;

    private bool isAdvancing;

    /// <summary>Where the advancing force gathers.</summary>
    private Vector3 spearhead;
    private float lastBound;

    private IEnumerable<UnitContainer> Movers => army.Where(unit => unit.isMobile && ArmOf(unit) != Arm.Other);

    private bool Manoeuvre()
    {
        var (tanks, wavesAreSpent) = (Fielded(Arm.Armour), screen.Hub.dispUIPanel.progress.FillAmount == 0);
        if (!isAdvancing && ((Attacks && tanks >= StrikingForce) || (wavesAreSpent && QuietSeconds > MoppingUpQuiet)))
            SetOut();
        else if (tanks < SpentForce && enemy.Known.Sum(seen => seen.Price) > SpentForce)
            isAdvancing = false;

        return isAdvancing ? Advance() : Reinforce();
    }

    private void SetOut() => (isAdvancing, spearhead, lastBound) = (true, HeldFlags.FirstOrDefault(), Clock.Time);

    /// <summary>Takes a tank from a quiet flag to the one that needs it most.</summary>
    private bool Reinforce()
    {
        var flag = NeediestFlag();
        if (enemy.StrengthNear(flag, ThreatReach) == 0)
            return false;

        var spare = Movers.Where(unit => ArmOf(unit) == Arm.Armour && IsFree(unit))
            .FirstOrDefault(unit => Ground.Distance(PlaceOf(unit), flag) > FlagGround
                && enemy.StrengthNear(unit.Node.Position, ThreatReach) == 0);
        return spare is not null && Send(spare, PostFor(Arm.Armour, mayTakeCover: true));
    }

    private bool Advance()
    {
        if (IsReadyForNextBound())
            TakeNextBound();

        var laggard = Movers.Where(unit => IsFree(unit) && (!postings.TryGetValue(unit, out var sent) || sent.Since < lastBound))
            .MinBy(unit => unit._stats.speed);
        return laggard is not null && Send(laggard, OpenPost(spearhead, ArmOf(laggard)));
    }

    /// <summary>He goes on when most of his tanks have come up, none is fighting and the enemy ahead is the weaker.</summary>
    private bool IsReadyForNextBound()
    {
        var (waited, tanks) = (Clock.Time - lastBound, Movers.Where(unit => ArmOf(unit) == Arm.Armour).ToList());
        var gathered = tanks.Where(unit => Ground.Distance(unit.Node.Position, spearhead) < GatheringReach)
            .Sum(unit => unit.price);
        var isGathered = 2 * gathered > tanks.Sum(unit => unit.price) && !tanks.Exists(unit => unit.firstEngagedWeapon() >= 0);
        return waited > (isGathered ? OrderInterval : Patience)
            && (gathered > enemy.StrengthNear(spearhead, ThreatReach) || (QuietSeconds > Patience && waited > Patience));
    }

    private void TakeNextBound()
    {
        var goal = Objective();
        var next = Ground.Along(spearhead, goal, Bound);
        if (!enemy.IsAllowed(next) || Ground.Distance(next, spearhead) < TakenReach)
            enemy.GiveUp(goal);
        else
            spearhead = next;
        lastBound = Clock.Time;
    }

    /// <summary>The nearest known enemy or flag that he needs back, or else ground that he has not seen.</summary>
    private Vector3 Objective()
    {
        var lostFlags = Flags.CPEs.Values.Where(_ => Flags.CPs.Count == 1).Select(flag => flag.Position);
        var goals = enemy.Known.Select(seen => seen.Place).Concat(lostFlags).ToList();
        return goals.Count > 0
            ? goals.MinBy(place => Ground.Distance(place, spearhead))
            : enemy.Unsearched.MinBy(place =>
                Ground.Distance(place, spearhead) + ForwardUrge * Ground.Distance(place, enemy.EnemyHome));
    }

    private bool IsFree(UnitContainer unit) =>
        unit.firstEngagedWeapon() < 0 && Clock.Time - postings.GetValueOrDefault(unit).Since > OrderInterval;

    /// <summary>An attack move. A unit that slips from under the pointer is left alone for a while.</summary>
    private bool Send(UnitContainer unit, Vector3 place)
    {
        postings[unit] = new Posting(PlaceOf(unit), Clock.Time);
        if (screen.Select(unit))
        {
            if (screen.Orders.atkMoveTg is { IsOn: false, IsWorking: true } attackMove)
                screen.Use(attackMove);
            if (screen.Orders.unloadBtn.IsWorking && enemy.StrengthNear(unit.Node.Position, ThreatReach) > 0)
                screen.Use(screen.Orders.unloadBtn);
            screen.Move(place);
            postings[unit] = new Posting(place, Clock.Time);
        }

        screen.Deselect();
        return true;
    }
}
