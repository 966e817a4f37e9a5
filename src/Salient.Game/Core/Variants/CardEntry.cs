namespace Salient.Game;

/// <summary>One card of a deck: a variant key, and after a "|" that of the transport when a squad rides one.</summary>
public readonly record struct CardEntry(string Unit, string? Transport = null)
{
    public const char Separator = '|';

    /// <summary>What enters the map: the transport, when there is one.</summary>
    public string Spawned => Transport ?? Unit;

    /// <summary>The squad that rides in it, if any.</summary>
    public string? Carried => Transport is null ? null : Unit;

    /// <summary>Whether the card is made of a variant, as its squad, its vehicle or its ride.</summary>
    public bool Uses(string variantKey) => Unit == variantKey || Transport == variantKey;

    public static CardEntry Parse(string entry) =>
        entry.Split(Separator) is [var unit, var transport, ..] ? new CardEntry(unit, transport) : new CardEntry(entry);

    public override string ToString() => Transport is null ? Unit : Unit + Separator + Transport;
}
