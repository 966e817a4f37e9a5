using static Salient.Game.UnitStats;

namespace Salient.Game;

// The cards to pick from: a row for each main unit of the class, a card for each variant and each ride it may take.
public sealed partial class deckPanel
{
    private const string CardLayout = "DeckUnitMain";

    /// <summary>The catalogue's content, with the toggle group of its cards.</summary>
    [Authored] public Node upgradeTrans = null!;

    /// <summary>How many more cards of each main unit and add-on the deck may take.</summary>
    public readonly Dictionary<string, int> deckAmountStats = [];

    private readonly List<deckUnitLabel> cards = [];

    /// <summary>The keys of the transports that the player owns for the deck's side and year.</summary>
    private List<string> transportVariants = [];

    public void loadUnitsByType(DeckUnitType type)
    {
        curDeckType = type;
        deckAmountStats.Clear();
        cards.Clear();
        GlobalManager.destroyAllChild(upgradeTrans);
        clearUpperAnchors();
        showTabControls();

        foreach (var (main, variantKeys) in ownedUnits().Where(unit => getDeckUnitType(unit.Main) == type))
            loadRow(main, entriesOf(main, variantKeys));
        placeStoredCards();
        refreshAmounts();

        upgradeTrans.GetAbove<ScrollView>()!.VerticalPosition = 1;
        cards.Find(card => card.Node.Active)?.toggle.IsOn = true;
        checkAnchorTextAndActivationPoint();
    }

    /// <summary>A row goes with the last of its cards.</summary>
    public void refreshAmounts()
    {
        foreach (var card in cards)
            card.refreshAmount();
        foreach (var row in cards.GroupBy(card => card.row))
            row.Key.Active = row.Any(card => card.Node.Active);
    }

    private static bool isBuiltByNow(string variantKey) =>
        GlobalManager.getYear(PlayerStats.GetUnitVariantByName(variantKey, out var variant), variant.mods) <= GlobalManager.year;

    private static void setShown(UIWindow window, bool shown)
    {
        if (shown)
            window.Show();
        else
            window.Hide();
    }

    private IEnumerable<(Stats Main, IEnumerable<string> VariantKeys)> ownedUnits() =>
        from owned in mainUIManager.pd.unitVariants
        let main = GlobalManager.stats.GetValueOrDefault(owned.Key)
        where main?.pus?.team == deck.country
        select (main, owned.Value.Keys.Where(isBuiltByNow));

    /// <summary>A card's entry has room for one add-on of its transport, so a transport with more is left out.</summary>
    private void loadTransports() => transportVariants =
    [
        .. ownedUnits().Where(unit => unit.Main.hasSubType(SubUnitType.Transport))
            .SelectMany(unit => unit.VariantKeys).Where(key => !key.Contains(VariantKey.Separator)),
    ];

    private List<CardEntry> entriesOf(Stats main, IEnumerable<string> variantKeys)
    {
        if (main._unitType != UnitType.Infantry)
            return main.hasSubType(SubUnitType.Transport) ? [] : [.. variantKeys.Select(key => new CardEntry(key))];

        var rides = transportVariants.Where(key => DeckRules.Carries(GlobalManager.stats[VariantKey.MainKeyOf(key)], main));
        return [.. variantKeys.SelectMany(key => rides.Select(ride => new CardEntry(key, ride)).Prepend(new CardEntry(key)))];
    }

    private void showTabControls()
    {
        isShowTransport = false;
        setShown(switchTransport, curDeckType == DeckUnitType.Infantry);
        miniViewPanel.enableBtn(curDeckType != DeckUnitType.Infantry);
        setShown(heavyArmorPanel, curDeckType == DeckUnitType.Tank);
        if (curDeckType == DeckUnitType.Tank)
            refreshHeavyArmorCnt(-heavyArmorCnt);
    }

    private void loadRow(Stats main, List<CardEntry> entries)
    {
        if (entries.Count == 0)
            return;

        var row = mainUIManager.cloneLayout("deckUnitRow", upgradeTrans);
        row.Need<FixScrollRect>().MainScroll = upgradeTrans.GetAbove<ScrollView>();
        row.At<Label>("name").Text = main.shortName();
        lobby.loadSubTypeTag(main._unitType, main._subType, row.At<Label>("type"));
        cards.AddRange(entries.Select(entry => loadSingleUnit(entry, row)));
    }

    private deckUnitLabel loadSingleUnit(CardEntry entry, Node row)
    {
        var card = mainUIManager.cloneLayout(CardLayout, row.At("Viewport/Content")).Add<deckUnitLabel>();
        var group = upgradeTrans.Need<ToggleGroup>();
        card.loadUnitInfo(entry, this, row);
        card.toggle.Group = group;
        card.toggle.Changed.Set(on =>
        {
            // A card that goes off while no other comes on was clicked a second time.
            if (on)
                loadDetailInfo(card);
            else if (group.Selected is null && moveUp(card) == MoveResult.SlotsFull)
                lobby.loadNotice("Slot is full!");
        });
        return card;
    }

    /// <summary>An entry that the catalogue has no card for keeps its slot and its cost, and shows as a stray to take out.</summary>
    private void placeStoredCards()
    {
        foreach (var (slot, entry) in (deck.info.GetValueOrDefault(curDeckType) ?? []).Take(upperAnchors.Count).Index())
        {
            if (cards.Find(card => card.entry == entry) is { } match)
                place(match, slot);
            else
                placeStray(entry, slot);
        }
    }
}
