/*
 * Checks that pulling a card out of the strip onto the map does not scroll the strip, even though
 * the gesture starts sideways along it. The card is held for a moment before release, in one case
 * briefly and in the other longer.
 */
namespace Salient.Play.Tests;

public sealed class StripTests
{
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    public void A_card_lifted_out_of_the_strip_leaves_the_strip_where_it_was(float lingers)
    {
        using var player = BattlePlayer.Launch(new BattlePlan { Deck = "default_deck_country0_year0" });
        player.CloseBriefing();
        var strip = player.Hub.mainScrollContent.GetAbove<ScrollView>()!;
        var card = player.Cards.ElementAt(3).Node;
        var from = player.Hand.Aim(card);
        var before = strip.Content.Node.LocalPosition.X;

        // Sideways along the strip first, then up and out of it, quickly, as a hand swings a card onto the map.
        player.Hand.Press(from);
        player.Hand.MoveTo(from - new Vector2(60, 0), seconds: 0.05f);
        player.Hand.MoveTo(from + new Vector2(-140, 260), seconds: 0.05f);
        player.Host.Run(lingers);
        player.Hand.Release();
        // Gives any leftover glide of the strip a second to show itself.
        player.Host.Run(1);

        Assert.Equal(before, strip.Content.Node.LocalPosition.X, 0.5f);

        // A plain sideways drag has to scroll, or the check above would also pass on a strip that
        // cannot move at all.
        player.Hand.Drag(from, from - new Vector2(200, 0));
        Assert.True(strip.Content.Node.LocalPosition.X < before - 100, "A drag along the strip scrolls it.");
    }
}
