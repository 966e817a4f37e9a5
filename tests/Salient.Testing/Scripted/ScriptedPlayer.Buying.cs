namespace Salient.Testing;

// What he spends his points on, and where his aircraft go.
public sealed partial class ScriptedPlayer
{
    private const int MostRefusals = 3;
    private const float StrikeInterval = 8;

    /// <summary>The percent of his force's price that he wants in each arm.</summary>
    private static readonly (Arm Arm, int Defending, int Attacking)[] Mix =
    [
        (Arm.Armour, 38, 56),
        (Arm.AntiTank, 20, 0),
        (Arm.Infantry, 16, 18),
        (Arm.MachineGun, 5, 0),
        (Arm.Flak, 5, 5),
        (Arm.Artillery, 4, 7),
        (Arm.Striker, 7, 9),
        (Arm.Fighter, 5, 5),
    ];

    private DeckCard? savingFor;
    private float nextStrike;

    /// <summary>Buys the card that he has set his mind on, once he can pay for it.</summary>
    private bool Buy()
    {
        if (!savingFor.Exists())
            savingFor = ChooseCard();
        if (savingFor is not { } card || card._price > screen.Points)
            return false;

        savingFor = null;
        if (ArmOf(card) is Arm.Fighter or Arm.Striker)
            return screen.BuySortie(card.entry) is not null;

        for (var refusals = 0; refusals < MostRefusals && card.Exists(); refusals++)
        {
            var post = PostFor(ArmOf(card), mayTakeCover: refusals == 0);
            if (screen.Deploy(card.entry, post) is not { } unit)
                continue;

            postings[unit] = new Posting(post, Clock.Time);
            return true;
        }

        return false;
    }

    /// <summary>Of the arm that he is shortest of, the dearer of two cards.</summary>
    private DeckCard? ChooseCard()
    {
        var offers = screen.Cards.Where(IsOfUse).ToLookup(ArmOf);
        var wanted = from row in Mix
                     let share = isAdvancing ? row.Attacking : row.Defending
                     where share > 0 && offers.Contains(row.Arm)
                     orderby (Fielded(row.Arm) + offers[row.Arm].Average(card => card._price) / 2) / share
                     select offers[row.Arm].ToArray();
        return wanted.FirstOrDefault() is { } cards
            ? whim.GetItems(cards, 2).MaxBy(card => card._price)
            : screen.Cards.FirstOrDefault(IsOfUse);
    }

    private bool IsOfUse(DeckCard card) => card.isUnlocked && card._quantity > 0
        && (card is IconHandler || screen.Hub.canAddPlane());

    private Arm ArmOf(DeckCard card) => Arms.Of(screen.Hub.deck.unitVariantStats[card.entry]);

    private int Fielded(Arm arm) => arm is Arm.Fighter or Arm.Striker
        ? screen.Hub.sorties.Where(sortie => sortie.isAG() == (arm == Arm.Striker)).Sum(sortie => sortie._price)
        : army.Where(unit => ArmOf(unit) == arm).Sum(unit => unit.price);

    /// <summary>A loaded transport counts as the squad in it.</summary>
    private static Arm ArmOf(UnitContainer unit) => unit.unloadInfAction is null ? Arms.Of(unit._stats) : Arm.Infantry;

    /// <summary>Sends a rested attack plane at the dearest enemy in sight. His fighters take off by themselves.</summary>
    private bool Strike()
    {
        if (Clock.Time < nextStrike
            || screen.Hub.sorties.FirstOrDefault(sortie => sortie.isAG() && !sortie.inCoolDown()) is not { } ready
            || enemy.InSight.MaxBy(unit => unit.price) is not { } prey)
            return false;

        nextStrike = Clock.Time + StrikeInterval;
        return screen.Fly(ready, prey.Node.Position) is not null;
    }
}
