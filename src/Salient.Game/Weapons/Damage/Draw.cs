namespace Salient.Game;

/// <summary>A figure of the damage tables that is drawn anew, uniformly between two bounds, each time it is used.</summary>
internal readonly record struct Draw(float Min, float Max)
{
    public static implicit operator Draw(float fixedValue) => new(fixedValue, fixedValue);

    public float Roll() => Min == Max ? Min : Dice.Float(Min, Max);
}

/// <summary>A share of a target's full hit points.</summary>
internal readonly record struct HpShare(Draw Factor, Draw Divisor)
{
    public static HpShare Times(float factor) => new(factor, 1);

    public static HpShare Over(float min, float max) => new(1, new Draw(min, max));

    public float Of(int hitPoints) => Factor.Roll() * hitPoints / Divisor.Roll();
}

/// <summary>One cell of a blast table: the charge is multiplied, then held between two shares of the target.</summary>
internal readonly record struct BlastCell(Draw Multiplier, HpShare Least, HpShare Most)
{
    public float Damage(int charge, int hitPoints)
    {
        var (damage, least, most) = (Multiplier.Roll() * charge, Least.Of(hitPoints), Most.Of(hitPoints));
        return damage < least ? least : Math.Min(damage, most);
    }
}
