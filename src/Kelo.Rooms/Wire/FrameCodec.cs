using System.Buffers;
using MessagePack;

namespace Kelo.Rooms.Wire;

/// <summary>Turns a <see cref="ParamObject"/> into one frame and back, as docs/protocol.md describes.</summary>
public static class FrameCodec
{
    public const int MaxBytes = 1 << 20;
    public const int MaxDepth = 16;

    /// <summary>How many values a server reads in one frame of a client: many times what a client sends, and little to decode.</summary>
    public const int MaxClientValues = 1024;

    // An array starts with its element type's place in this list, so that an empty one keeps its type.
    private static readonly Type[] ElementTypes = [typeof(bool), typeof(int), typeof(long), typeof(double), typeof(string), typeof(ParamObject), typeof(int[])];

    public static byte[] Encode(ParamObject frame)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        Write(ref writer, frame);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <exception cref="ProtocolException">The frame is malformed, too large or too deeply nested.</exception>
    public static ParamObject Decode(byte[] bytes) => Decode(bytes, int.MaxValue, out _);

    /// <param name="maxValues">How many values the frame may hold, counting every key's value and every array item at any depth.</param>
    /// <param name="values">How many it held.</param>
    /// <exception cref="ProtocolException">The frame is malformed, too large, too deeply nested or holds too many values.</exception>
    public static ParamObject Decode(ReadOnlyMemory<byte> bytes, int maxValues, out int values)
    {
        if (bytes.Length > MaxBytes)
        {
            throw new ProtocolException("frame too large");
        }

        try
        {
            var reader = new MessagePackReader(bytes);
            int left = maxValues;
            var frame = Read(ref reader, 1, ref left) is ParamObject map && reader.End ? map : throw new ProtocolException("frame is not one object");
            values = maxValues - left;
            return frame;
        }
        catch (Exception error) when (error is MessagePackSerializationException or EndOfStreamException or OverflowException or ArgumentException)
        {
            throw new ProtocolException("malformed frame", error);
        }
    }

    private static void Write(ref MessagePackWriter writer, object value)
    {
        switch (value)
        {
            case bool truth:
                writer.Write(truth);
                break;
            case int number:
                writer.Write(number);
                break;
            case long number:
                writer.WriteInt64(number);
                break;
            case double number:
                writer.Write(number);
                break;
            case string text:
                writer.Write(text);
                break;
            case ParamObject map:
                writer.WriteMapHeader(map.Count);
                foreach (var (key, item) in map)
                {
                    writer.Write(key);
                    Write(ref writer, item);
                }

                break;
            case Array array:
                writer.WriteArrayHeader(array.Length + 1);
                writer.Write(Array.IndexOf(ElementTypes, array.GetType().GetElementType()));
                foreach (object item in array)
                {
                    Write(ref writer, item);
                }

                break;
        }
    }

    private static object Read(ref MessagePackReader reader, int depth, ref int left) => reader.NextMessagePackType switch
    {
        MessagePackType.Boolean => reader.ReadBoolean(),
        MessagePackType.Integer when reader.NextCode is MessagePackCode.Int64 or MessagePackCode.UInt64 => reader.ReadInt64(),
        MessagePackType.Integer => reader.ReadInt32(),
        MessagePackType.Float => reader.ReadDouble(),
        MessagePackType.String => reader.ReadString()!,
        MessagePackType.Map or MessagePackType.Array when depth > MaxDepth => throw new ProtocolException("frame nested too deeply"),
        MessagePackType.Map => ReadObject(ref reader, depth, ref left),
        MessagePackType.Array => ReadArray(ref reader, depth, ref left),
        var other => throw new ProtocolException($"frame holds a value of type {other}"),
    };

    // Counted from the header, before anything is made: a small frame can hold a great many empty maps.
    private static int Count(int length, ref int left) =>
        (left -= length) >= 0 ? length : throw new ProtocolException("frame holds too many values");

    private static ParamObject ReadObject(ref MessagePackReader reader, int depth, ref int left)
    {
        var map = new ParamObject();
        for (int n = Count(reader.ReadMapHeader(), ref left); n > 0; n--)
        {
            map[reader.ReadString() ?? throw new ProtocolException("frame holds a null key")] = Read(ref reader, depth + 1, ref left);
        }

        return map;
    }

    private static Array ReadArray(ref MessagePackReader reader, int depth, ref int left)
    {
        int length = reader.ReadArrayHeader() - 1; // the reader refuses a length beyond the bytes that are left
        var type = (length < 0 ? null : ElementTypes.ElementAtOrDefault(reader.ReadInt32())) ?? throw new ProtocolException("array without an element type");
        var array = Array.CreateInstance(type, Count(length, ref left));
        for (int i = 0; i < length; i++)
        {
            object item = Read(ref reader, depth + 1, ref left);
            array.SetValue(item.GetType() == type ? item : throw new ProtocolException("array of mixed types"), i);
        }

        return array;
    }
}
