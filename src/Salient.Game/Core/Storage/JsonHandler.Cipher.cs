using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Salient.Game;

// The stored text: JSON, compressed behind its length, in Base64, enciphered, and in Base64 again.
public static partial class JsonHandler
{
    public enum encT
    {
        /// <summary>The save, whose key is bound to the device.</summary>
        nonS = 0,

        /// <summary>The tables.</summary>
        s = 1,

        /// <summary>The bundle heads.</summary>
        altS = 2,
    }

    private const int Iterations = 1000;
    private const int KeySize = 32;
    private const int IvSize = 16;
    private const int LengthSize = sizeof(int);

    /// <summary>Far beyond any table or save.</summary>
    private const int MaxTextSize = 64 << 20;

    /// <summary>The best that deflate can do, so a larger claim is false without a look at the data.</summary>
    private const long MaxCompression = 1032;

    public static string ToStoredText(string json, encT mode) => Encrypt(CompressString(json), mode);

    public static string FromStoredText(string stored, encT mode) => DecompressString(Decrypt(stored, mode));

    public static string Encrypt(string text, encT mode)
    {
        using var aes = createCipher(mode);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.Unicode.GetBytes(text), aes.IV));
    }

    public static string Decrypt(string text, encT mode)
    {
        using var aes = createCipher(mode);
        // A text that has travelled inside a URL comes back with spaces for its plus signs.
        return Encoding.Unicode.GetString(aes.DecryptCbc(Convert.FromBase64String(text.Replace(' ', '+')), aes.IV));
    }

    public static string CompressString(string text)
    {
        var raw = Encoding.UTF8.GetBytes(text);
        Span<byte> length = stackalloc byte[LengthSize];
        BinaryPrimitives.WriteInt32LittleEndian(length, raw.Length);

        using var packed = new MemoryStream();
        packed.Write(length);
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            gzip.Write(raw);
        return Convert.ToBase64String(packed.ToArray());
    }

    /// <exception cref="InvalidDataException">The data is damaged, or is not of the length that it claims.</exception>
    public static string DecompressString(string text)
    {
        var packed = Convert.FromBase64String(text);
        var length = packed.Length < LengthSize ? -1 : BinaryPrimitives.ReadInt32LittleEndian(packed);
        if (length < 0 || length > Math.Min(MaxTextSize, packed.Length * MaxCompression))
            throw new InvalidDataException($"The stored length {length} is impossible.");

        // A gzip member ends with the length of its data, so a mismatch shows before anything is allocated.
        if (length != BinaryPrimitives.ReadInt32LittleEndian(packed.AsSpan(^LengthSize)))
            throw lengthMismatch(length);

        using var gzip = new GZipStream(new MemoryStream(packed[LengthSize..]), CompressionMode.Decompress);
        var raw = new byte[length];
        // Reading on to the end also makes the stream test its checksum.
        if (gzip.ReadAtLeast(raw, length, throwOnEndOfStream: false) < length || gzip.ReadByte() >= 0)
            throw lengthMismatch(length);
        return Encoding.UTF8.GetString(raw);
    }

    private static InvalidDataException lengthMismatch(int length) => new($"The data is not of its stored length {length}.");

    private static Aes createCipher(encT mode)
    {
        var settings = CipherSettings.Shipped;
        var salt = mode == encT.altS ? settings.AltSalt : settings.Salt;
        var derived = Rfc2898DeriveBytes.Pbkdf2(settings.Password, salt, Iterations, HashAlgorithmName.SHA1, KeySize + IvSize);

        var aes = Aes.Create();
        (aes.Key, aes.IV) = mode == encT.nonS ? (deviceKey(), derived[..IvSize]) : (derived[..KeySize], derived[KeySize..]);
        return aes;
    }

    private static byte[] deviceKey() => Device.Current.Identifier.Length >= KeySize
        ? Encoding.ASCII.GetBytes(Device.Current.Identifier, 0, KeySize)
        : throw new CryptographicException($"The device's identifier is shorter than {KeySize} characters.");
}
