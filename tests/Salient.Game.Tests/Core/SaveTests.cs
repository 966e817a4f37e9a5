/*
 * Checks how PlayerStats loads, writes and recovers the player's save. The constructor provides
 * the default tables and calls load, so each test starts with a fresh save on disk. Changing a
 * deck writes the file again, and the tests then damage it, reload it or block the write. They
 * read the outcome from the static data, the files in DataFolder and the log.
 */
using static Salient.Game.PlayerStats;

namespace Salient.Game.Tests;

public class SaveTests : GameFixture
{
    public SaveTests()
    {
        AddTable(defaultsFile, new PlayerData { version = 3, resources = { ["Steel"] = 40 } });
        AddTable(internalDecksFile, new Dictionary<string, Deck> { ["internalDeck_1"] = new() });
        load();
    }

    private string SavePath => DataFolder[saveFile];

    [Fact]
    public void A_new_player_gets_the_defaults_and_finds_his_decks_again_in_their_order()
    {
        Assert.Equal((3, Device.Current.Identifier), (data.version, data.id));
        // The stored text must stay on a single line, without breaks in its Base64.
        Assert.Single(File.ReadAllLines(SavePath));

        modDeck("a", initDeck(0), "First");
        modDeck("b", initDeck(1));
        modDeck("c", initDeck(1));
        getDeckInfo("a")!.info[UnitStats.DeckUnitType.Tank] = ["Tiger"];
        // Storing a deck again without a name keeps the name "First" but moves the deck behind
        // "b", hence the expected order b, a.
        modDeck("a", getDeckInfo("a")!);
        deleteDeck("c");
        // Dropping the data in memory makes sure that what follows was read back from the file.
        data = null!;
        load();

        Assert.Equal(["b", "a"], data.decks.Keys);
        Assert.Equal("First", getDeckInfo("a")!.deckName);
        Assert.Contains("""{"Tank":["Tiger"]}""", JsonHandler.FromStoredText(File.ReadAllText(SavePath), JsonHandler.encT.nonS));
        Assert.Empty(Logged);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("flipped")]
    [InlineData("foreign")]
    [InlineData("no record")]
    public void An_unreadable_save_is_kept_aside_and_the_game_starts_afresh(string damage)
    {
        modDeck("mine", initDeck(0));
        var text = File.ReadAllText(SavePath);
        // The cases fail at different depths: "foreign" holds good data stored in the other mode,
        // and the last one deciphers properly but contains a list where a record is expected.
        var damaged = damage switch
        {
            "empty" => "",
            "truncated" => text[..128],
            "flipped" => text[..100] + (char)(text[100] ^ 1) + text[101..],
            "foreign" => JsonHandler.ToStoredText(RecordJson.Write(data), JsonHandler.encT.s),
            _ => JsonHandler.ToStoredText("[1, 2]", JsonHandler.encT.nonS),
        };
        File.WriteAllText(SavePath, damaged);
        // The first name is already taken, so the damaged save must go to number 2 and leave the
        // earlier one untouched.
        File.WriteAllText(DataFolder["pd.unreadable-1.json"], "an earlier one");
        // Cleared so that the last assertion proves the internal decks are loaded even when the
        // save cannot be read.
        internalDeckSum = null!;

        load();

        Assert.Equal("an earlier one", File.ReadAllText(DataFolder["pd.unreadable-1.json"]));
        Assert.Equal(damaged, File.ReadAllText(DataFolder["pd.unreadable-2.json"]));
        Assert.Contains("pd.unreadable-2.json", Assert.Single(Logged));
        Assert.Empty(data.decks);
        // A readable save with the defaults must already be on disk at this point, not only in
        // memory.
        Assert.Equal(40, JsonHandler.ReadString<PlayerData>(saveFile, ec: true, useAbm: false)!.resources["Steel"]);
        Assert.Single(internalDeckSum);
    }

    [Fact]
    public void No_flipped_bit_passes_for_a_different_save()
    {
        var stored = Convert.FromBase64String(File.ReadAllText(SavePath));
        for (var i = 0; i < stored.Length; i++)
        {
            byte[] damaged = [.. stored];
            // One bit is flipped in every byte, and its position moves on with the index: bit 0 in
            // byte 0, bit 7 in byte 7, bit 0 again in byte 8.
            damaged[i] ^= (byte)(1 << i % 8);
            File.WriteAllText(SavePath, Convert.ToBase64String(damaged));

            Assert.Throws<GameFileException>(() => JsonHandler.ReadString<PlayerData>(saveFile, ec: true, useAbm: false));
        }
    }

    [Fact]
    public void A_write_that_fails_tells_the_player_and_leaves_the_old_save()
    {
        var before = File.ReadAllText(SavePath);
        // A directory with the temporary file's name makes the write fail before the real save is
        // touched.
        Directory.CreateDirectory(SavePath + ".tmp");

        modDeck("mine", initDeck(0));

        Assert.Equal(before, File.ReadAllText(SavePath));
        // The failure reaches the player through the log; modDeck itself does not throw.
        Assert.StartsWith("Progress not saved", Assert.Single(Logged));
    }
}
