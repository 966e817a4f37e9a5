/*
 * Lists one weapon's figures and rounds on a sheet, after the sheet method has put the heading and
 * the name there. ListForGround and ListForPlane pick the rows, Row formats both weapons in the
 * same way, and Projectiles closes the block with the ammunition. The reference never decides
 * which rows appear, only what is painted.
 */
using static Salient.Game.UnitStats;

namespace Salient.Game;

public sealed partial class mainUIManager
{
    /// <summary>The rows of one weapon on a sheet, compared with the weapon that the reference has at the same index.</summary>
    private sealed class WeaponBlock(Node anchor, Stats stats, Stats refStats, int index)
    {
        /// <summary>A plane's magazine of this size stands for ammunition that never runs out.</summary>
        private const int EndlessMagazine = 5000;

        private readonly armamentProfileSelection shown = stats.armamentSel![index];
        /// <summary>
        /// Null when the reference has fewer weapons; the figures that go through Row then count as
        /// changed.
        /// </summary>
        private readonly armamentProfileSelection? reference = refStats.armamentSel?.ElementAtOrDefault(index);

        public string Name => GlobalManager.getArmName(shown);

        public void ListForGround()
        {
            var firesAtPlanes = Profile(shown).aaRange > 0;
            Row("Range", slot => GlobalManager.getRange(slot));
            if (firesAtPlanes)
                Row("Anti Air Range", slot => Profile(slot).aaRange);
            Row("Accuracy", GlobalManager.getAccuracy, "%");
            if (firesAtPlanes && stats._unitType == UnitType.Infantry)
                Row("Accuracy(High Alt)", slot => Math.Max(0, Profile(slot).accuracyInHigh), "%");
            Row("Reload Time", GlobalManager.getReloadTime);
            // A weapon with a magazine of 1 shows neither its size nor a rate of fire.
            if (GlobalManager.getMagSize(shown) > 1)
            {
                Row("Mag Size", slot => GlobalManager.getMagSize(slot));
                RateOfFire();
            }

            Projectiles();
        }

        public void ListForPlane(bool showBoth, bool isHigh)
        {
            // A negative high accuracy drops that row, and the low one is then shown even if
            // isHigh is set. With a value of 30, isHigh alone shows just the high row, and
            // showBoth shows both.
            var showsHigh = (showBoth || isHigh) && Profile(shown).agAccuracyHigh >= 0;
            Row("Range", slot => GlobalManager.getRange(slot));
            if (showBoth || !showsHigh)
                Row("Accuracy", GlobalManager.getAccuracy, "%");
            if (showsHigh)
                Row("Accuracy(High Alt)", slot => Math.Max(0, Profile(slot).agAccuracyHigh), "%");
            // Sizes from 1 to 4999 are listed; 0 and 5000 are not.
            if (GlobalManager.getMagSize(shown) is >= 1 and < EndlessMagazine)
                Row("Amount", slot => GlobalManager.getMagSize(slot));
            RateOfFire();
            Projectiles();
        }

        private static armamentProfile Profile(armamentProfileSelection slot) => GlobalManager.GetArmamentProfile(slot.selKey);

        private static Projectile.ProjectileSetup? Round(armamentProfileSelection? slot, int use) =>
            slot is not null && Profile(slot).projectile.ElementAtOrDefault(use) is [_, ..] key
                ? GlobalManager.projStats[key]
                : null;

        private void Row(string title, Func<armamentProfileSelection, float> read, string postfix = "", string? format = null) =>
            loadDetailSnippet(anchor, title, figure(read(shown), format) + postfix,
                reference is null ? null : figure(read(reference), format) + postfix);

        /// <summary>
        /// A shiftTime of 0.25 reads as 4.00. Rates that agree to two decimals count as unchanged.
        /// </summary>
        private void RateOfFire() => Row("Rate of Fire", slot => 1 / Profile(slot).shiftTime, format: "0.00");

        private void Projectiles()
        {
            addRow(anchor, "unitProjectileTitleInfoSnippet");
            for (var use = 0; use < Profile(shown).projectile.Count; use++)
            {
                var isSpecial = use == UnitContainer.SpecialSlot;
                var stock = isSpecial ? GlobalManager.getSpAmmoCnt(shown) : 0;
                // The special round is left out at a stock of 0. A negative stock still lists it,
                // but without a count, as loadProjectileSnippet adds one only above 0.
                if (Round(shown, use) is { } round && (!isSpecial || stock != 0))
                    loadProjectileSnippet(anchor, round, Round(reference, use), stock);
            }
        }
    }
}
