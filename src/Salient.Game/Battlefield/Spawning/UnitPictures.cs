using static Salient.Game.UnitStats;

namespace Salient.Game;

/// <summary>
/// Everything that a unit may show in a battle, from its first frame to its wreck: its template and parts, the soldiers'
/// sheets and falls, its shadow, dust and wrecks, and the season's paint. Decks have it made ready when their cards are
/// dealt, so that no picture is first prepared in the middle of a fight.
/// </summary>
public static class UnitPictures
{
    private const string CheapWreckSuffix = "_sp";

    private static readonly string[] InfantryParts = ["infFlamesParticle", "InfFrag", UnitContainer.FrameName];
    private static readonly string[] VehicleParts = ["_usedGeyser01", UnitContainer.FrameName];
    private static readonly string[] VehicleMaterials = ["tracks", "tracksvert"];

    /// <summary>
    /// Has the pictures of deck entries made ready, and their weapons' sounds read: variant keys, or a squad's and its
    /// transport's joined by "|".
    /// </summary>
    public static void prepare(IEnumerable<string> entries)
    {
        var distinct = entries.Distinct().ToList();
        GraphicsBackend.Prepare([.. distinct.SelectMany(ofEntry)]);
        UnitSounds.prepare(distinct);
    }

    public static IEnumerable<Texture> ofEntry(string entry)
    {
        var card = CardEntry.Parse(entry);
        return card.Carried is { } squad ? [.. ofVariant(card.Spawned), .. ofVariant(squad)] : ofVariant(entry);
    }

    public static List<Texture> ofVariant(string variantKey)
    {
        if (!GlobalManager.stats.ContainsKey(VariantKey.MainKeyOf(variantKey)))
            return [];

        var (main, addOns, _) = VariantKey.Parse(variantKey);
        var stats = merged(main, addOns);
        var isWinter = StaticsContainer.current?.isWinter == true;

        List<Node?> templates = [UnitAssets.Load<Node>(main.key), UnitAssets.Load<Node>($"InfHolder{stats._infS?.spriteSet?.Count}")];
        templates.AddRange(addOns.SelectMany(addOn => addOn.addOns?.prefabs ?? [])
            .Select(part => UnitAssets.Load<Node>(part.prefabName)));

        List<Asset?> extras = [];
        switch (stats._unitType)
        {
            case UnitType.Infantry:
                templates.AddRange(InfantryParts.Select(UnitAssets.Load<Node>));
                var squad = stats._infS!;
                for (var man = 0; man < (squad.spriteSet?.Count ?? 0); man++)
                    extras.AddRange(NormalInfantryBrain.pictureNames(squad.spriteSet![man], squad.deadSprite?.ElementAtOrDefault(man))
                        .Select(UnitAssets.Load<Texture>));
                break;
            case UnitType.Plane:
                templates.Add(UnitAssets.Load<Node>(Constants.planeShadow));
                templates.Add(UnitAssets.Wreck(stats._planeS?.deadParticle ?? ""));
                extras.Add(UnitAssets.Load<Texture>($"{main.key}_shadow"));
                break;
            default:
                templates.AddRange(VehicleParts.Select(UnitAssets.Load<Node>));
                templates.Add(UnitAssets.Load<Node>(isWinter ? "SandSwirlsEffectWin" : "SandSwirlsEffect"));
                var wreck = stats._vehS?.deadParticle ?? "";
                templates.Add(UnitAssets.Wreck(wreck));
                templates.Add(UnitAssets.Wreck(wreck + CheapWreckSuffix));
                extras.AddRange(VehicleMaterials.Select(UnitAssets.Load<Material>));
                break;
        }

        var present = templates.OfType<Node>().ToList();
        extras.AddRange(paints(present, addOns, isWinter).Select(UnitAssets.Load<Material>));
        var found = Texture.ReachableFrom(present);
        found.AddRange(extras.SelectMany(asset => asset switch
        {
            Texture texture => [texture],
            Material material => material.Textures,
            _ => [],
        }));
        return found;
    }

    /// <summary>The materials that the parts' camouflage and the add-ons' repaints name for the season.</summary>
    private static IEnumerable<string> paints(List<Node> templates, List<Stats> addOns, bool isWinter)
    {
        static string pick(string summer, string winter, bool isWinter) => isWinter && winter != "" ? winter : summer;

        foreach (var camo in templates.SelectMany(template => template.GetAllBelow<winterCamo>(includeInactive: true)))
            yield return pick(camo.mat, camo.winterMat, isWinter);
        foreach (var rule in addOns.SelectMany(addOn => addOn.addOns?.subsOriginalMatMod ?? []))
            if (rule.Split(VariantKey.Separator) is [_, var summer, var winter])
                yield return pick(summer, winter, isWinter);
    }
}
