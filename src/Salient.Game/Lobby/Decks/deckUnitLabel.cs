using static Salient.Game.UnitStats;

namespace Salient.Game;

/// <summary>A card of the deck editor's catalogue: a variant, or a squad with the transport that it rides.</summary>
public sealed class deckUnitLabel : Component
{
    private deckPanel dp = null!;
    private int curAmount;

    /// <summary>The card as a deck stores it.</summary>
    public string entry { get; private set; } = "";

    public CardUnit unit { get; private set; } = null!;

    public CardUnit? transport { get; private set; }

    /// <summary>What the unit consumes; a transport adds nothing.</summary>
    public OrderedDictionary<string, int> res { get; private set; } = [];

    public Node row { get; private set; } = null!;

    public Toggle toggle => Node.At<Toggle>(Constants.Toggle);

    public bool isHeavy => unit.Stats.hasSubType(SubUnitType.HeavyArmor);

    private IEnumerable<string> countedKeys => unit.CountedKeys.Concat(transport?.CountedKeys ?? []);

    public void loadUnitInfo(CardEntry card, deckPanel editor, Node catalogueRow)
    {
        (entry, dp, row) = (card.ToString(), editor, catalogueRow);
        unit = new CardUnit(card.Unit);
        res = GlobalManager.getFinalRes(unit.MainKey, unit.Variant.mods);
        if (card.Transport != null)
        {
            transport = new CardUnit(card.Transport);
            var seats = GlobalManager.getUnitPerCard(GlobalManager.stats[card.Transport]);
            unit.Stats.pus!.unitPerCard = Math.Min(unit.Stats.pus.unitPerCard, seats);
        }

        universalLoad(Node);
        setVariantModsAmount();
    }

    /// <summary>Dresses a clone of the card's layout as this card.</summary>
    public void universalLoad(Node card)
    {
        var (face, pus) = (card.At("Icon/unitPrefab"), unit.Stats.pus!);
        CardFace.dress(face, unit.MainKey, unit.Variant);
        face.At<Label>("quanText").Text = $"x{pus.unitPerCard}";
        face.At<Label>("priceText").Text = $"{unit.Price + (transport?.Price ?? 0)}";
        if (pus.stageLimit > 0)
            mainUIManager.cloneLayout("deckStageSign", face).At<Label>("text").Text = pus.stageLimit == 1 ? "II" : "III";
        if (transport != null)
            mainUIManager.cloneLayout("transportTextAnchor", card).At<Label>("plate/text").Text = transport.Variant.displayName;
    }

    /// <summary>Uses one copy of everything that the card is made of, or gives it back.</summary>
    public void setAmount(bool release)
    {
        setDeckAmountStats(release ? 1 : -1);
        dp.refreshAmounts();
    }

    /// <summary>Shows how many more copies the deck may take, and hides the card when there are none.</summary>
    public void refreshAmount()
    {
        setCurAmount();
        Node.Active = curAmount > 0;
    }

    private void setVariantModsAmount()
    {
        foreach (var key in countedKeys)
            dp.deckAmountStats.TryAdd(key, GlobalManager.stats[key].pus!.cardNum);
    }

    private void setDeckAmountStats(int step)
    {
        foreach (var key in countedKeys)
            dp.deckAmountStats[key] += step;
    }

    private void setCurAmount()
    {
        curAmount = unit.CountedKeys.Min(key => dp.deckAmountStats[key]);
        if (transport != null)
            curAmount = Math.Min(curAmount, dp.deckAmountStats[transport.Key]);
        Node.At<Label>("Icon/deckMultiplyText").Text = $"x{curAmount}";
    }
}
