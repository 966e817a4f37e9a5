using System.Globalization;

namespace Salient.Game;

/// <summary>A card of the deck strip: a tap shows its sheet, and a drag lifts it out to be dropped somewhere.</summary>
public abstract class DeckCard : Widget, IPressHandler, IDragHandler
{
    public const string unavailable = "Unit is unavailable at this stage!";

    /// <summary>The steps of a tap, in pixels and each squared, add up to less than this.</summary>
    private const float TapTravel = 500;

    private static readonly Color Unaffordable = Color.Hex(0xFF7A66);

    protected UIManager _uim = null!;

    private Label quanText = null!;
    private Label priceText = null!;
    private Color priceColor;
    private Node padlock = null!;
    private bool canDrag;
    private float fingerTravelDist;

    /// <summary>The deck entry that the card stands for.</summary>
    public string entry { get; private set; } = "";

    public int _quantity { get; private set; }

    public int _price { get; private set; }

    public int stageLimit { get; private set; }

    public bool isUnlocked => StaticsContainer.stage < 0 || StaticsContainer.stage >= stageLimit;

    protected float alpha { set => Node.Need<Fade>().Alpha = value; }

    /// <summary>Shows how many are left, after taking one when asked to. The last one takes the card with it.</summary>
    public void setQuanText(bool dec)
    {
        if (dec && --_quantity <= 0)
            Node.Destroy();
        quanText.Text = $"x{_quantity}";
    }

    /// <summary>Ends whatever the player's hand was doing, and puts the card back in its place.</summary>
    public void onCancel()
    {
        canDrag = false;
        alpha = 1;
        _uim.changeState(UIManager.uiState.idle);
        DragArrow.hide(_uim.deployArrow.Box);

        var row = _uim.mainScrollContent.Need<StackLayout>();
        row.Enabled = false;
        row.Enabled = true;
    }

    public void OnPress(Pointer pointer)
    {
        onCancel();
        fingerTravelDist = 0;
        canDrag = _uim.inStrip(pointer.Position) && _uim.changeState(UIManager.uiState.newUnitDeploy);
        if (canDrag)
            GlobalManager.vibratePop();
    }

    public void OnDrag(Pointer pointer)
    {
        fingerTravelDist += pointer.Delta.LengthSquared();
        if (canDrag)
            carry(pointer.Position);
    }

    public void OnRelease(Pointer pointer)
    {
        if (pointer.IsInterrupted)
        {
            onCancel();
            return;
        }

        // A slow hand takes such small steps that a whole drag would pass for a tap, but a tap never leaves the strip.
        var inStrip = _uim.inStrip(pointer.Position);
        if (inStrip && fingerTravelDist < TapTravel && _uim.getCurState() == UIManager.uiState.newUnitDeploy)
            onInfo();

        if (canDrag && isUnlocked)
            drop(pointer.Position);
        else if (canDrag && !inStrip)
            _uim.notify(unavailable);
        onCancel();
    }

    /// <summary>Shows the sheet of the card's unit.</summary>
    public virtual void onInfo() => _uim.orderPanel.initBottom(_uim.deck.unitVariantStats[entry], Node);

    protected abstract void carry(Vector2 finger);

    protected abstract void drop(Vector2 finger);

    protected void setUp(UIManager uim, string deckEntry, int quantity, int price)
    {
        (_uim, entry, _quantity, _price) = (uim, deckEntry, quantity, price);
        var (main, addOns, _) = VariantKey.Parse(CardEntry.Parse(entry).Spawned);
        stageLimit = PlayerStats.calcStageLimit(main, addOns);

        (quanText, priceText, padlock) = (Node.At<Label>("quanText"), Node.At<Label>("priceText"), Node.At("lock"));
        (priceText.Text, priceColor) = (price.ToString(CultureInfo.InvariantCulture), priceText.Color);
        setQuanText(dec: false);
    }

    /// <summary>Pays for one unit, or tells the player that he cannot.</summary>
    protected bool pay()
    {
        var paid = _uim.decMapPoint(_price);
        if (!paid)
            _uim.notify(Constants.notEnoughPts);
        return paid;
    }

    protected override void OnLateUpdate()
    {
        padlock.Active = !isUnlocked;
        priceText.Color = _price <= _uim.dispUIPanel.curMapPoint ? priceColor : Unaffordable;
    }

    protected override void OnPause(bool paused) => letGo();

    protected override void OnQuit() => letGo();

    protected override void OnDestroy() => letGo();

    private void letGo()
    {
        if (canDrag && _uim.Exists())
            onCancel();
    }
}
