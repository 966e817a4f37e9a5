using System.Buffers.Binary;

namespace Salient.Content;

/// <summary>The form in which the five bundles ship.</summary>
public static class BundleFile
{
    public static byte[] Encipher(byte[] archive) => JsonHandler.EncipherBundle(PaddedToHeadSize(archive));

    /// <summary>A zip archive ends with the length of a comment and that comment, which is room to grow a small one.</summary>
    private static byte[] PaddedToHeadSize(byte[] archive)
    {
        var missing = JsonHandler.BundleHeadSize - archive.Length;
        if (missing <= 0)
            return archive;

        byte[] padded = [.. archive, .. new byte[missing]];
        BinaryPrimitives.WriteUInt16LittleEndian(padded.AsSpan(archive.Length - sizeof(ushort)), (ushort)missing);
        return padded;
    }
}
