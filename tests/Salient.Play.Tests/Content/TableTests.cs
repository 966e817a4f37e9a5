/*
 * Tables must merge the numbered JSON files of a folder into one set of records and refuse faulty
 * ones with the file, member and line. WithStats writes the given texts to a temporary folder,
 * which Dispose removes after each test.
 */
using Salient.Content;

namespace Salient.Play.Tests;

public sealed class TableTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_folders_files_merge_in_the_order_of_their_names()
    {
        var tables = WithStats(
            """{ "Z": { "HP": 1, "_vehS": { "armor": 2 } } }""", """{ "A": {}, "Z": { "_vehS": { "topArmor": 3 } } }""");

        // Z keeps the place it got from the first file although the second adds to it, and its
        // nested _vehS is merged field by field, not replaced.
        Assert.Equal(["Z", "A"], tables.Stats.Keys);
        Assert.Equal((2, 3), (tables.Stats["Z"]._vehS!.armor, tables.Stats["Z"]._vehS!.topArmor));
        Assert.EndsWith("1.json", tables["stats"].FileOf("A"));
    }

    [Theory]
    [InlineData("""{ "Z": { "HP": 2 } }""", "Z.HP", "0.json")]
    [InlineData("""{ "A": { "_vehS": { "armour": 2 } } }""", "A._vehS.armour", "line 1")]
    [InlineData("""{ "A": { "HP": "many" } }""", "A.HP", "line 1")]
    [InlineData("""{ "A": {}, "A": {} }""", "$.A", "line 1")]
    [InlineData("{\n// remark\n}", "$", "line 2")]
    public void A_fault_is_refused_with_its_place(string second, string member, string detail)
    {
        var tables = WithStats("""{ "Z": { "HP": 1 } }""", second);
        // The tables are read on first use of Stats, not in the constructor, so the exception is
        // expected here and not from WithStats.
        var message = Assert.Throws<ContentException>(() => tables.Stats).Message;

        Assert.All(["1.json", member, detail], expected => Assert.Contains(expected, message));
    }

    private Tables WithStats(params string[] files)
    {
        Directory.CreateDirectory(folder["stats"]);
        foreach (var (number, text) in files.Index())
            File.WriteAllText(folder[$"stats/{number}.json"], text);
        return new Tables(folder.Path);
    }
}
