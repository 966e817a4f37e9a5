using static Salient.Game.UnitStats;

namespace Salient.Game;

// The slots of the class that is shown, and the rules by which a card enters them.
public sealed partial class deckPanel
{
    public enum MoveResult
    {
        SlotsFull = 0,

        /// <summary>For want of resources, or by the limit on heavy armour.</summary>
        Refused = 1,

        /// <summary>Placed, unless the activation points fell short.</summary>
        Handled = 2,
    }

    private const float UnusedSlotAlpha = 0.35f;

    [Authored] public Label activationPointText = null!;
    [Authored] public Image activationPointBar = null!;
    [Authored] public UIWindow heavyArmorPanel = null!;

    /// <summary>What the cards added since the editor opened have reserved. Those of the stored deck reserve nothing.</summary>
    private readonly Dictionary<string, int> loadedRes = [];

    private List<Node> upperAnchors = [];
    private DeckUnitType curDeckType;
    private int maxActPoint;
    private int heavyArmorCnt;

    public int curActPoint => DeckRules.Points(deck);

    private int[] slotCosts => DeckRules.SlotCosts(curDeckType);

    /// <summary>Adds a card to the deck if the rules allow it. All refusals but that of full slots are announced here.</summary>
    public MoveResult moveUp(deckUnitLabel card)
    {
        if (checkRes(card) is { } missing)
        {
            lobby.loadResShortageNotice(missing);
            return MoveResult.Refused;
        }

        if (card.isHeavy && heavyArmorCnt >= Constants.heavyArmorLimit)
        {
            lobby.loadNotice("Reached heavy armor limit!");
            return MoveResult.Refused;
        }

        deck.info.TryAdd(curDeckType, []);
        var entries = deck.info[curDeckType];
        if (entries.Count >= slotCosts.Length)
            return MoveResult.SlotsFull;

        if (maxActPoint - curActPoint < slotCosts[entries.Count])
        {
            lobby.loadNotice("Not enough activation points");
            return MoveResult.Handled;
        }

        foreach (var (resource, amount) in card.res)
            loadedRes[resource] = loadedRes.GetValueOrDefault(resource) + amount;
        entries.Add(card.entry);
        ignoreInputForAFrame();
        place(card, entries.Count - 1);
        checkAnchorTextAndActivationPoint();
        return MoveResult.Handled;
    }

    /// <summary>Takes a card out of the deck. Those behind it move up, and so into cheaper slots.</summary>
    public void moveDown(deckUnitLabel card, deckUpperUnit placed)
    {
        decRes(card);
        card.setAmount(release: true);
        refreshHeavyArmorCnt(card.isHeavy ? -1 : 0);
        takeOut(placed);
    }

    /// <summary>Empties a slot, and closes the ranks behind it.</summary>
    private void takeOut(deckUpperUnit placed)
    {
        ignoreInputForAFrame();
        var slot = upperAnchors.IndexOf(placed.Node.Parent!);
        deck.info[curDeckType].RemoveAt(slot);
        GlobalManager.destroyAllChild(upperAnchors[slot]);
        for (; slot + 1 < upperAnchors.Count; slot++)
            if (upperAnchors[slot + 1].Children is [var follower])
                follower.SetParent(upperAnchors[slot], keepWorldPlace: false);
        checkAnchorTextAndActivationPoint();
    }

    /// <summary>How much is missing of each resource that the card needs; null when nothing is.</summary>
    public OrderedDictionary<string, int>? checkRes(deckUnitLabel card)
    {
        var missing = new OrderedDictionary<string, int>();
        foreach (var (resource, need) in card.res)
        {
            var left = mainUIManager.pd.resources.GetValueOrDefault(resource) - loadedRes.GetValueOrDefault(resource);
            if (left < need)
                missing[resource] = need - left;
        }

        return missing.Count > 0 ? missing : null;
    }

    private static void ignoreInputForAFrame()
    {
        lobby.toggleUIBlocker(on: false);
        lobby.toggleUIBlocker(on: true);
    }

    private void decRes(deckUnitLabel card)
    {
        foreach (var (resource, amount) in card.res)
            loadedRes[resource] = Math.Max(loadedRes.GetValueOrDefault(resource) - amount, 0);
    }

    private void place(deckUnitLabel card, int slot)
    {
        refreshHeavyArmorCnt(card.isHeavy ? 1 : 0);
        mainUIManager.cloneLayout(CardLayout, upperAnchors[slot]).Add<deckUpperUnit>().load(card, moveDown);
        card.setAmount(release: false);
    }

    /// <summary>A stray reserved nothing and used no allowance, so taking it out only frees its slot.</summary>
    private void placeStray(string entry, int slot) =>
        mainUIManager.cloneLayout(CardLayout, upperAnchors[slot]).Add<deckUpperUnit>().loadStray(entry, takeOut);

    private void clearUpperAnchors()
    {
        foreach (var (slot, anchor) in upperAnchors.Index())
        {
            GlobalManager.destroyAllChild(anchor);
            anchor.Parent!.At<Label>("Text").Text = slot < slotCosts.Length ? $"{slotCosts[slot]}" : "N/A";
            anchor.Parent.Need<Fade>().Alpha = slot < slotCosts.Length ? 1 : UnusedSlotAlpha;
        }
    }

    private void checkAnchorTextAndActivationPoint()
    {
        foreach (var anchor in upperAnchors)
            anchor.Parent!.At("Text").Active = anchor.Children.Count == 0;
        activationPointText.Text = $"{curActPoint}/{maxActPoint}";
        activationPointBar.FillAmount = (float)curActPoint / maxActPoint;
    }

    private void refreshHeavyArmorCnt(int change)
    {
        heavyArmorCnt += change;
        heavyArmorPanel.Node.At<Label>("pts").Text = $"{heavyArmorCnt}/{Constants.heavyArmorLimit}";
    }
}
