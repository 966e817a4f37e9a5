using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Salient.Engine;

/// <summary>Stores numbers, enumerations and structs of them, alone or in arrays, as the bytes they are in memory.</summary>
internal abstract class RawValues
{
    private static readonly ConcurrentDictionary<Type, RawValues> Known = [];

    public static RawValues Of(Type type) =>
        Known.GetOrAdd(type, static type => (RawValues)Activator.CreateInstance(typeof(Typed<>).MakeGenericType(type))!);

    public abstract void Write(Stream stream, object value);

    public abstract object Read(Stream stream);

    /// <summary>The memory of an array of such values.</summary>
    public abstract Span<byte> BytesOf(Array array);

    private sealed class Typed<T> : RawValues where T : struct
    {
        public override void Write(Stream stream, object value) =>
            stream.Write(MemoryMarshal.AsBytes(new Span<T>(ref Unsafe.Unbox<T>(value))));

        public override object Read(Stream stream)
        {
            T value = default;
            stream.ReadExactly(MemoryMarshal.AsBytes(new Span<T>(ref value)));
            return value;
        }

        public override Span<byte> BytesOf(Array array) => MemoryMarshal.AsBytes(((T[])array).AsSpan());
    }
}
