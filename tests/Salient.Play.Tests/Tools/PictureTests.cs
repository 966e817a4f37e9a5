/*
 * Checks that the shipped pictures keep up with the shipped records: tiles and cards for units,
 * shadows for aircraft, photos for maps. It goes through the loaded tables, so a new record or map
 * is covered without a change here. A last test pins down which backdrop the thumbnail tool picks
 * for a record.
 */
using Salient.Tools;
using static Salient.Game.UnitStats;

namespace Salient.Play.Tests;

/// <summary>The builder cannot refuse a missing picture: a new unit or map is built before it is photographed.</summary>
public sealed class PictureTests : IDisposable
{
    private readonly ShippedGame game = ShippedGame.InLobby();

    /// <summary>
    /// Records whose key starts with test are no units for players and need no picture.
    /// </summary>
    private static IEnumerable<Stats> Roster =>
        GlobalManager.stats.Values.Where(record => !record.key.StartsWith("test", StringComparison.Ordinal));

    private static mainUIManager Lobby => GlobalManager._mainUIManager;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_tile_and_card_shows_its_own_unit()
    {
        Assert.All(Roster, record =>
        {
            var mainKey = GlobalManager.getMainStatsName(record.key);
            // An add-on is looked up as its main unit with just that add-on fitted, and a main
            // unit with nothing fitted.
            var variant = new PlayerStats.UnitVariant { mods = record.isAddOn() ? [record.key] : [] };
            foreach (var picture in new[] { Lobby.findImg(record.key), CardFace.picture(mainKey, variant) })
            {
                Assert.True(picture is not null, $"{record.key} has no picture: run the tools thumbnails and squad-thumbnails.");
                // A borrowed picture is accepted as long as it belongs to the same main unit.
                Assert.Equal(mainKey, GlobalManager.getMainStatsName(picture.Name));
                // Records that the thumbnail tool photographs in its main pass must have a picture
                // of their own, not a borrowed one.
                if (GetThumbnail.isInMainPass(record))
                    Assert.Equal(record.key, picture.Name);
            }
        });
    }

    [Fact]
    public void Every_aircraft_has_its_shadow_and_every_map_its_photo()
    {
        // Nothing is compared here: the lookup itself is the check, and has to throw for a missing
        // picture. Add-ons of a plane are left out.
        Assert.All(Roster.Where(record => record._unitType == UnitType.Plane && !record.isAddOn()),
            plane => ABManager.NeedAsset<Texture>(ABManager.abNames.sprites, $"{plane.key}_shadow"));
        Assert.All(GlobalManager.gameConfig.allMaps(), map => UiAssets.Sprite(map.sceneName));
    }

    /// <summary>
    /// The same unit can fall under different rules: the Bf109 changes its backdrop with a bomb,
    /// and the Panther as a bunker turret has another than with a different gun. Changing the order
    /// of the rules can therefore change the result.
    /// </summary>
    [Theory]
    [InlineData("Grenadier_MG42", "hudInfBg")]
    [InlineData("Bf109", "hudPlaneBg")]
    [InlineData("Bf109_bomb250", "hudAtPlaneBg")]
    [InlineData("Hummel", "artyBg")]
    [InlineData("Su152", "hudHeavyBg")]
    [InlineData("Su85", "stugBg")]
    [InlineData("Panther_Turm", "bunkerBg")]
    [InlineData("Panther_88", "hudTankBg")]
    [InlineData("Blitz", "hudVehBg")]
    public void The_first_rule_that_fits_chooses_a_backdrop(string key, string backdrop) =>
        Assert.Equal(backdrop, GetThumbnail.backdropOf(GlobalManager.stats[key]));
}
