/*
 * Looks up asset names from the stats, armament and projectile tables through Missing, which asks
 * the game's mounted bundles, and then assembles units to test the result. AssemblyFaults copies a
 * template, fits the infantry weapons and applies add-ons in table order with the game's own
 * UnitAssembly; PlaceFaults looks at the unit just before the checked add-on changes it, and
 * BrainFaults after the last one. The bundles must be mounted and the tables installed first, and
 * nothing is reported here while RecordCheck still finds problems.
 */
using static Salient.Game.ABManager;
using static Salient.Game.UnitStats;

namespace Salient.Content;

/// <summary>
/// Every template, part, material, effect and clip that the armies' tables name is in its bundle, and every unit, put
/// together as the game does it, has a brain with a muzzle for each of its weapons.
/// </summary>
public sealed class TemplateCheck : IContentCheck
{
    public IEnumerable<string> Problems(BuiltContent content)
    {
        // Missing and Sprite load from the mounted bundles, so all four must be in place before
        // the tables are checked.
        mount(abNames.vehsound, content[Pack.VehicleSounds]);
        mount(abNames.firesound, content[Pack.FireSounds]);
        mount(abNames.sprites, content[Pack.Sprites]);
        mount(abNames.deadPrefabs, content[Pack.Dead]);
        return Problems(content.Tables);
    }

    /// <param name="tables">They must be installed as the game's, and the game's bundles must be open.</param>
    public static IEnumerable<string> Problems(Tables tables)
    {
        // Units cannot be put together from records that are at fault themselves.
        if (RecordCheck.Problems(tables).Any())
            return [];

        return
        [
            .. tables.Faults<Stats>("stats", (_, record) => NamedAssetFaults(record, tables)),
            .. tables.Faults<Stats>("stats", (_, record) => AssemblyFaults(record, tables)),
            .. tables.Faults<armamentProfile>("armament", (_, weapon) => WeaponFaults(weapon)),
            .. tables.Faults<Projectile.ProjectileSetup>("projectile", (_, round) => RoundFaults(round)),
        ];
    }

    private static IEnumerable<string> WeaponFaults(armamentProfile weapon) =>
        Missing<SoundClip>("fireSound", abNames.firesound, weapon.fireSound);

    /// <summary>
    /// Missing skips empty names, so a round without a prefab is looked up as "(none)" to be
    /// reported.
    /// </summary>
    private static IEnumerable<string> RoundFaults(Projectile.ProjectileSetup round) =>
        Missing<Node>("prefabName", abNames.sprites, round.prefabName is [_, ..] name ? name : "(none)")
            .Concat(Missing<SoundClip>("impactSound", abNames.firesound, round.impactSound));

    private static IEnumerable<string> NamedAssetFaults(Stats record, Tables tables)
    {
        // An add-on's engine clips are worked out on its main unit with the add-on merged in, so
        // clips that follow from the main unit's fields are looked up too.
        var heard = record.isAddOn() ? merged(tables.Stats[record.addOns!.mainStatsKey!], [record]) : record;
        string?[] engine = heard._unitType == UnitType.Plane
            ? [heard.engineClip("Hi"), heard.engineStartClip()]
            : [heard.engineClip("Main"), heard.engineStartClip(), heard.engineStopClip()];
        // A wreck "x" also needs its partner "x_sp".
        string[] wrecks = record._vehS?.deadParticle is [_, ..] wreck ? [wreck, $"{wreck}_sp"] : [];
        // In a rule "a@b" only b is looked up as a material; the piece before the first @ is
        // skipped.
        var paints = record.addOns?.subsOriginalMatMod?.SelectMany(rule => rule.Split('@').Skip(1)) ?? [];
        var parts = record.addOns?.prefabs?.Select(part => part.prefabName) ?? [];
        var sheets = record._infS?.spriteSet?.Where(set => set != "").SelectMany(set => PicturesOf(set, tables.Config)) ?? [];
        var shadow = record._unitType == UnitType.Plane && !record.isAddOn() ? $"{record.key}_shadow" : null;

        return
        [
            .. Missing<SoundClip>("runSound", abNames.vehsound, engine),
            .. Missing<Node>("_vehS.deadParticle", abNames.deadPrefabs, wrecks),
            .. Missing<Node>("_planeS.deadParticle", abNames.deadPrefabs, record._planeS?.deadParticle),
            .. Missing<Texture>("_infS.spriteSet", abNames.sprites, sheets),
            .. Missing<Texture>("_infS.deadSprite", abNames.sprites, record._infS?.deadSprite ?? []),
            .. Missing<Texture>("key", abNames.sprites, shadow),
            .. Missing<Material>("addOns.subsOriginalMatMod", abNames.sprites, paints),
            .. Missing<Node>("addOns.prefabs", abNames.sprites, parts),
        ];
    }

    /// <summary>The single pictures of an older set, or else the sheets on which its animation record has frames.</summary>
    private static IEnumerable<string?> PicturesOf(string set, GameConfig.GameConfigData config)
    {
        if (!config.anim.TryGetValue(set, out var frames))
            return Enumerable.Range(1, NormalInfantryBrain.PictureCount).Select(number => $"{set}-{number}");

        string[] deaths = frames.dead is [_, ..] death ? [$"{death}die1", $"{death}die2"] : [];
        // A sheet without frames becomes null, which Missing ignores.
        return
        [
            $"{set}_run",
            frames.standReloadEndIdx > 0 ? $"{set}_stand_reload" : null,
            frames.crouchReloadEndIdx > 0 ? $"{set}_crouch_reload" : null,
            frames.proneReloadEndIdx > 0 ? $"{set}_prone_reload" : null,
            .. deaths,
        ];
    }

    private static IEnumerable<string> AssemblyFaults(Stats record, Tables tables)
    {
        var main = tables.Stats[record.addOns?.mainStatsKey is [_, ..] key ? key : record.key];
        // A unit without a template of its own uses a shared holder chosen by its number of men:
        // five sprite sets lead to "InfHolder5".
        var template = Sprite(main.key) ?? Sprite($"InfHolder{main._infS?.spriteSet?.Count}");
        // Assembly changes the unit, hence the copy. A missing template is reported for the main
        // unit only, so its add-ons do not repeat it.
        if (template?.Copy().Get<UnitContainer>() is not { } unit)
            return record == main ? ["key: there is no unit template of that name"] : [];

        // Beyond two weapons a turret this step is skipped: five turrets take up to 10. A missing
        // armamentSel skips it too, since a comparison with null is false.
        if (main._unitType == UnitType.Infantry && main.armamentSel?.Count <= 2 * unit.turrets.Count)
            UnitAssembly.modInfPrefab(main, unit);
        if (record == main)
            return [.. TemplateFaults(main, unit.Node), .. BrainFaults("armamentSel", main, unit)];

        List<string> faults = [];
        var addOns = GlobalManager.addOnsInTableOrder(main.key, GlobalManager.findRequiredAddOns([record.key]));
        foreach (var addOn in addOns)
        {
            // The add-on's places must be tested before its own parts go in, but after earlier
            // add-ons, which may have added the parent or the part that it replaces.
            if (addOn == record)
                faults.AddRange(PlaceFaults(addOn, unit.Node));
            UnitAssembly.modUnitPrefab(unit, addOn);
        }

        // Weapon slots are counted over the main unit and its add-ons together, as the assembled
        // unit has them.
        return [.. faults, .. BrainFaults("addOns.addArmamentSel", merged(main, addOns), unit)];
    }

    private static IEnumerable<string> TemplateFaults(Stats main, Node template)
    {
        var isOnGround = main._unitType != UnitType.Plane;
        if (isOnGround && template.Get<BoxCollider>() is null)
            yield return "key: its template has no box collider";
        if (isOnGround && main.speed > 0 && template.Get<NavAgent>() is null)
            yield return "speed: its template has no navigation agent";
        if (isOnGround && main.hasSubType(SubUnitType.Transport) && template.Find(Constants.unloadPath)?.Get<UnloadInf>() is null)
            yield return $"_subType: a transport's template needs \"{Constants.unloadPath}\"";

        foreach (var crewman in template.GetAllBelow<imgRecoilHelper>())
            if (crewman.isNewAnim && !GlobalManager.gameConfig.anim.ContainsKey(crewman.newAnim))
                yield return $"key: its crew plays \"{crewman.newAnim}\", which has no animation record";

        var paints = template.GetAllBelow<winterCamo>().SelectMany(camo => new[] { camo.mat, camo.winterMat });
        foreach (var fault in Missing<Material>("key", abNames.sprites, paints))
            yield return fault;
    }

    private static IEnumerable<string> PlaceFaults(Stats addOn, Node unit)
    {
        foreach (var part in addOn.addOns!.prefabs ?? [])
        {
            var replaced = part.subsName is [_, ..] name ? name : part.prefabName;
            // No path means that the unit itself is the parent. One brain below the replaced part
            // is allowed, since that is the weapon being exchanged; two are not.
            if ((part.path is [_, ..] path ? unit.Find(path) : unit) is not { } parent)
                yield return $"addOns.prefabs: the unit has no child \"{part.path}\"";
            else if (part.isSubs && parent.Find(replaced)?.GetAllBelow<UnitBrain>().Count > 1)
                yield return $"addOns.prefabs: replacing \"{replaced}\" takes another weapon with it";
        }
    }

    private static IEnumerable<string> BrainFaults(string field, Stats variant, UnitContainer unit)
    {
        foreach (var (index, slot) in (variant.armamentSel ?? []).Index())
        {
            // Weapons and brains are matched by index, so armamentSel[2] needs turrets[2]. A brain
            // can be listed without standing below this unit, so its container is tested too.
            if (unit.turrets.ElementAtOrDefault(index) is not { } brain || brain.Node.GetAbove<UnitContainer>() != unit)
                yield return $"{field}: no brain serves weapon {index}, \"{slot.selKey}\"";
            else if (brain is not FobBrain && !HasMuzzle(brain))
                yield return $"{field}: the brain of weapon {index}, \"{slot.selKey}\", has no muzzle";
        }
    }

    private static bool HasMuzzle(UnitBrain brain)
    {
        var mount = brain.useBarrelParent ? brain.Node.Find($"{Constants.barrelRot}/{Constants.barrelParent}") : brain.Node;
        var barrels = mount?.Children.Where(child => child.Name.StartsWith(Constants.barrelChild, StringComparison.Ordinal))
            .ToList();
        // TrueForAll is true for an empty list, so having at least one barrel is tested
        // separately.
        return barrels is [_, ..] && barrels.TrueForAll(barrel => barrel.Find(Constants.barrelSpawn) is not null);
    }

    private static Node? Sprite(string name) => LoadBundleAsset<Node>(abNames.sprites, name);

    /// <summary>
    /// Null and empty names are passed over, so callers can hand in optional fields as they are; a
    /// name that is required has to be enforced by the caller.
    /// </summary>
    private static IEnumerable<string> Missing<T>(string field, abNames bundle,
        params IEnumerable<string?> names) where T : Asset =>
        from name in names
        where !string.IsNullOrEmpty(name) && LoadBundleAsset<T>(bundle, name) is null
        select $"{field}: the bundle \"{abStrs[(int)bundle]}\" has no {typeof(T).Name} \"{name}\"";
}
