namespace Salient.Game;

// A bundle file is the bundle with its head enciphered; the rest follows unchanged.
public static partial class JsonHandler
{
    public const int BundleHeadSize = 1500;

    /// <summary>The head in Base64, at two bytes a character, and a whole block of padding.</summary>
    public const int StoredBundleHeadSize = 4016;

    public static string BundleFileName(string stem) => stem + "Ab";

    /// <summary>Opens the bundle file of that stem in the streaming folder. Its assets stay on the disk until needed.</summary>
    public static Bundle decAbs(string stem)
    {
        var file = BundleFileName(stem);
        try
        {
            return new Bundle(file, deciphered(Library.OpenFile(file)));
        }
        catch (Exception error) when (isDamage(error))
        {
            var exists = File.Exists(Path.Combine(Library.StreamingFolder, file));
            throw new GameFileException(file, exists ? "is damaged or cannot be read." : "is missing.", error);
        }
    }

    /// <param name="bundle">At least <see cref="BundleHeadSize"/> bytes.</param>
    public static byte[] EncipherBundle(ReadOnlySpan<byte> bundle)
    {
        var head = Encrypt(Convert.ToBase64String(bundle[..BundleHeadSize]), encT.altS);
        return [.. Convert.FromBase64String(head), .. bundle[BundleHeadSize..]];
    }

    public static byte[] DecipherBundle(ReadOnlySpan<byte> file)
    {
        if (file.Length < StoredBundleHeadSize)
            throw new InvalidDataException("The file is shorter than a bundle's head.");

        var head = Decrypt(Convert.ToBase64String(file[..StoredBundleHeadSize]), encT.altS);
        return [.. Convert.FromBase64String(head), .. file[StoredBundleHeadSize..]];
    }

    private static SplicedStream deciphered(Stream file)
    {
        try
        {
            var storedHead = new byte[StoredBundleHeadSize];
            file.ReadExactly(storedHead);
            return new SplicedStream(DecipherBundle(storedHead), file);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }
}
