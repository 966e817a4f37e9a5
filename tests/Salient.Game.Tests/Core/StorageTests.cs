/*
 * Holds JsonHandler's stored formats to fixed results computed elsewhere, and checks that false
 * lengths and bad cipher settings are refused. A text is first packed by CompressString and then
 * enciphered in one of two modes; FromStoredText undoes both steps. Bundles have their own pair of
 * methods. A change to the packing, the ciphers or the settings makes these constants fail, and
 * files already stored would no longer be readable.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using static Salient.Game.JsonHandler;

namespace Salient.Game.Tests;

public class StorageTests : GameFixture
{
    // Made from the shipped settings with Python's hashlib and gzip, and "openssl enc -aes-256-cbc".
    private const string Json = """{"Ил":2}""";
    private const string Packed = "CgAAAB+LCAAAAAAAAgOrVrow48JuJSujWgBSiTQOCgAAAA==";
    private const string StoredTable =
        "jjb+3LavIfy70yp5JQktRxHSa+Wi946fnJeOAB6vJY0NR5XTzg0XhJ3AzWewlvnVk68AgD3rAl0y"
        + "uPKu9KGKXmm+H3BUxmkyk5VTWRNPB5/SUUbEarmXcIxsso+1f/o2pnxJT4GcBBMT5W2qMtzg7Q==";
    private const string StoredSave =
        "y7GtvCOXLItm+pwhuEmKgWiBOtWQB68FbepldXk0EN5IPqjB2gMkF6tqjHCg0+E+FnY6dkUoMICt"
        + "uma3an+hE6mInmrs1ib4k03QkzaXKLLLaL3j45m4d5kmIXUkYpGgvBpWCBsdFkDNlhr76GCdwQ==";
    private const string BundleFileHash = "21ec72755cfec811ddd9a7a28a4c601fa9366f7e98d316cf0b3b1ff96715eb5a";

    [Theory]
    [InlineData(encT.s, StoredTable)]
    [InlineData(encT.nonS, StoredSave)]
    public void Stored_texts_match_another_implementation(encT mode, string stored)
    {
        // Encrypt takes text that is already packed, which keeps this half of the check
        // independent of how CompressString compresses.
        Assert.Equal(stored, Encrypt(Packed, mode));
        Assert.Equal(Json, FromStoredText(stored, mode));
        // A stored text whose plus signs have turned into spaces must still be read.
        Assert.Equal(Json, FromStoredText(stored.Replace('+', ' '), mode));
    }

    [Fact]
    public void A_bundle_file_matches_another_implementation()
    {
        var bundle = Enumerable.Range(0, 1600).Select(i => (byte)(i * 7 % 251)).ToArray();
        var file = EncipherBundle(bundle);

        Assert.Equal(BundleFileHash, Convert.ToHexStringLower(SHA256.HashData(file)));
        Assert.Equal(bundle, DecipherBundle(file));
        // A file that is cut short still yields its beginning: the first 4016 bytes suffice for
        // the first 1500 of the bundle.
        Assert.Equal(bundle[..1500], DecipherBundle(file.AsSpan(0, 4016)));
    }

    /// <summary>
    /// The length comes first as four bytes, lowest first: 300 is 0x012C, hence 2C 01 00 00. The
    /// gzip signature 1F 8B follows.
    /// </summary>
    [Fact]
    public void A_text_is_packed_as_its_length_and_a_gzip_member() =>
        Assert.Equal([0x2C, 0x01, 0, 0, 0x1F, 0x8B], Convert.FromBase64String(CompressString(new string('x', 300)))[..6]);

    [Theory]
    [InlineData(-1, false)]
    [InlineData(299, false)]
    [InlineData(50_000_000, true)]
    [InlineData(int.MaxValue, true)]
    [InlineData(301, true)]
    [InlineData(299, true)]
    public void A_false_length_is_refused_without_being_allocated(int claimed, bool inGzipTrailerToo)
    {
        var packed = Convert.FromBase64String(CompressString(new string('x', 300)));
        BinaryPrimitives.WriteInt32LittleEndian(packed, claimed);
        // The last four bytes of a gzip member also state the unpacked length. With both changed
        // they agree with each other, so the lie shows only against the data that really unpacks.
        if (inGzipTrailerToo)
            BinaryPrimitives.WriteInt32LittleEndian(packed.AsSpan(^4), claimed);

        // Counted for this thread alone, so work on other threads does not disturb the figure. A
        // claim of 50,000,000 must be refused with less than a million bytes allocated.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<InvalidDataException>(() => DecompressString(Convert.ToBase64String(packed)));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
    }

    /// <summary>
    /// Each row gets a little further than the one before: no file, no JSON, no password, one that
    /// is too short, a bad salt, and finally a missing altSalt. The message must name the first
    /// setting that fails.
    /// </summary>
    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("{ cipher", "not valid JSON")]
    [InlineData("[]", "cipher.password")]
    [InlineData("""{ "cipher": { "password": "short" } }""", "cipher.password")]
    [InlineData("""{ "cipher": { "password": "123456789012345678", "salt": "AAAA" } }""", "cipher.salt")]
    [InlineData("""{ "cipher": { "password": "123456789012345678", "salt": "AAAAAAAAAAAAAAAAAA==" } }""", "cipher.altSalt")]
    public void A_bad_cipher_setting_is_named(string? settings, string complaint)
    {
        var file = DataFolder[CipherSettings.FileName];
        if (settings != null)
            File.WriteAllText(file, settings);

        Assert.Contains(complaint, Assert.Throws<GameFileException>(() => CipherSettings.Load(file)).Message);
    }

    [Fact]
    public void A_record_skips_unknown_members_and_keeps_its_defaults()
    {
        var record = RecordJson.Read<UnitStats.Stats>(
            """{ "colour": [1], "_unitType": 1, "_vehS": { "armor": 50 }, "armamentSel": [{}], "speed": 2.5 }""");

        Assert.Equal((15, true), (record._vehS!.turnRate, record._vehS.canFireonMove));
        // An empty entry gets -1, not 0, because getAngleLimit takes 0 as a real override.
        Assert.Equal(-1, record.armamentSel![0].angleLimitOverride);
        Assert.Null(record._subType);
        // The deck type must also work out for a record whose _subType is null.
        Assert.Equal(UnitStats.DeckUnitType.Tank, UnitStats.getDeckUnitType(record));
    }
}
