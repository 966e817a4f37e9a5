/*
 * Checks that text fits, both on the lobby's pages and on the cards of the deck editor. The first
 * test walks through Tour at three screen sizes and gathers layout faults at each stop. The second
 * borrows the label of one slot card and tries unit names in it. Stops in Tour depend on the ones
 * before, so adding or moving one changes where later clicks land.
 */
namespace Salient.Play.Tests;

public sealed class LobbyLookTests
{
    /// <summary>
    /// Photos are taken only at this width, since their file names carry no size and other runs
    /// would overwrite them.
    /// </summary>
    private const int PhotographedWidth = 1280;

    /// <summary>A walk through the lobby: what is on the screen, and the clicks that lead there from the stop before.</summary>
    private static readonly (string Name, string[] Clicks)[] Tour =
    [
        ("home", []),
        ("decks", ["deckBtn"]),
        ("notice", ["delBtn"]),
        ("year", ["newBtn"]),
        ("infantry", ["closeBtn", "modBtn"]),
        ("guns", ["TypeSelect/StaticGun"]),
        ("vehicles", ["TypeSelect/Vehicle"]),
        ("tanks", ["TypeSelect/Tank"]),
        ("aircraft", ["TypeSelect/Plane"]),
        ("preview", ["enlargeBtn"]),
        ("save", ["viewBackBtn", "deckInfoPanel/backBtn", "newBtn", "year3", "DeckUnitMain", "DeckUnitMain", "backBtn"]),
        ("skirmish", ["backBtn2", "backBtn", "skirmishBtn", "year2", "nextBtn"]),
        ("difficulty", ["prevBtn", "battleBtn"]),
        ("start", ["d2Btn"]),
        ("campaign", ["backBtn2", "closeBtn", "backBtn", "campaignBtn"]),
    ];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void No_page_spills_or_cuts_its_text(int width, int height)
    {
        using var game = ShippedGame.InLobby(new HostOptions { Width = width, Height = height });
        // At other widths this is null, which using accepts.
        using var photographer = width == PhotographedWidth ? new Photographer() : null;
        var player = new LobbyPlayer(game);
        // A set, so that a fault seen at several stops is listed once, and the test fails only
        // after the whole walk.
        var faults = new HashSet<LayoutFault>();
        foreach (var (name, clicks) in Tour)
        {
            player.Click(clicks);
            photographer?.Take().Save($"lobby-{name}.png");
            faults.UnionWith(LayoutAudit.Faults().Concat(LayoutAudit.CutShort()));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Every_shipped_name_fits_a_card_in_a_slot_whole()
    {
        using var game = ShippedGame.InLobby();
        new LobbyPlayer(game).Click("deckBtn", "modBtn");
        var label = Hand.Find("deckSlots").GetBelow<deckUpperUnit>()!.Node.At<Label>("Icon/unitPrefab/Text");
        // Variants that the player owns have keys of their own, so they are added to those of the
        // stats.
        var keys = GlobalManager.stats.Keys.Concat(PlayerStats.data.unitVariants.Values.SelectMany(owned => owned.Keys));

        // Distinct comes twice because different keys can share one display name.
        var misfits = keys.Distinct().Select(key => new CardUnit(key).Variant.displayName).Where(DoesNotFit).Distinct().ToList();
        Assert.True(misfits.Count == 0, string.Join('\n', misfits));

        // A word that is too long for a line would be broken and not cut, so each is also tried alone.
        bool DoesNotFit(string name) => IsCut(name, wraps: true) || name.Split(' ', '-').Any(word => IsCut(word, wraps: false));

        // Changes the one borrowed label, so both text and wrapping are set on each call. "Sd.Kfz.
        // 251/10" is tried whole with wrapping, then as "Sd.Kfz." and "251/10" without.
        bool IsCut(string text, bool wraps)
        {
            (label.Text, label.Wraps) = (text, wraps);
            return label.IsCutShort;
        }
    }
}
