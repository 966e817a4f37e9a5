/*
 * Launches a battle, puts the cards of both decks on the field, lets them act, kills them and
 * checks that the display uploaded no picture after its first two frames. Watch alternates a step
 * of the game with a draw, so pictures needed only briefly are asked for too.
 */
using Salient.Desktop;

namespace Salient.Play.Tests;

public sealed class PreparedPictureTests
{
    private const float Spacing = 8;

    [Fact]
    public void Every_card_of_both_decks_arrives_fights_and_falls_with_no_picture_new_to_the_card()
    {
        using var player = BattlePlayer.Launch();
        using var display = new OffscreenDisplay();
        player.CloseBriefing();
        display.Draw();
        display.Draw();
        // The baseline must be read before any unit arrives, or its uploads would be hidden.
        var uploaded = display.PicturesUploaded;

        var field = new FieldTrial(player.Game);
        var cards = player.Hub.deck.unitVariantStats.Keys.Select(card => (card, isEnemy: false))
            .Concat(player.Hub.commander.deckUnitStats.Keys.Select(card => (card, isEnemy: true))).ToList();
        var centre = FieldTrial.Ground(190, 100);
        field.LookAt(centre, span: 120);
        // Rows of eight around the centre: entry 0 stands at (-32, -16) and entry 9 at (-24, -8).
        var units = cards.Select((entry, i) => Arrive(field, entry.card, entry.isEnemy,
            centre + new Vector3((i % 8 - 4) * Spacing, 0, (i / 8 - 2) * Spacing))).ToList();
        Watch(player, display, seconds: 4);
        foreach (var unit in units)
            unit.damage(1e6f, null);
        Watch(player, display, seconds: 10);

        Assert.All(units, unit => Assert.False(unit.isAlive()));
        Assert.Equal(uploaded, display.PicturesUploaded);
    }

    /// <summary>
    /// A plane is launched at a target, so it first gets an opposing Grenadier 30 metres ahead of
    /// its place.
    /// </summary>
    private static UnitContainer Arrive(FieldTrial field, string card, bool isEnemy, Vector3 place)
    {
        if (VariantKey.Parse(CardEntry.Parse(card).Spawned).Main._unitType != UnitStats.UnitType.Plane)
            return field.Spawn(card, place, isEnemy: isEnemy);

        var target = field.Spawn("Grenadier", place + 30 * Vector3.Forward, isEnemy: !isEnemy);
        return field.Launch(card, place, target);
    }

    private static void Watch(BattlePlayer player, OffscreenDisplay display, float seconds)
    {
        for (var time = 0f; time < seconds; time += Host.DefaultFrame)
        {
            player.Host.Step();
            display.Draw();
        }
    }
}
