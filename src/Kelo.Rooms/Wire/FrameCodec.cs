using System.Buffers;
using MessagePack;

namespace Kelo.Rooms.Wire;

/// <summary>Turns a <see cref="ParamObject"/> into one frame and back, as docs/protocol.md describes.</summary>
public static class FrameCodec
{
    public const int MaxBytes = 1 << 20;
    public const int MaxDepth = 16;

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
    public static ParamObject Decode(byte[] bytes)
    {
        if (bytes.Length > MaxBytes)
        {
            throw new ProtocolException("frame too large");
        }

        try
        {
            var reader = new MessagePackReader(bytes);
            return Read(ref reader, 1) is ParamObject frame && reader.End ? frame : throw new ProtocolException("frame is not one object");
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

    private static object Read(ref MessagePackReader reader, int depth) => reader.NextMessagePackType switch
    {
        MessagePackType.Boolean => reader.ReadBoolean(),
        MessagePackType.Integer when reader.NextCode is MessagePackCode.Int64 or MessagePackCode.UInt64 => reader.ReadInt64(),
        MessagePackType.Integer => reader.ReadInt32(),
        MessagePackType.Float => reader.ReadDouble(),
        MessagePackType.String => reader.ReadString()!,
        MessagePackType.Map or MessagePackType.Array when depth > MaxDepth => throw new ProtocolException("frame nested too deeply"),
        MessagePackType.Map => ReadObject(ref reader, depth),
        MessagePackType.Array => ReadArray(ref reader, depth),
        var other => throw new ProtocolException($"frame holds a value of type {other}"),
    };

    private static ParamObject ReadObject(ref MessagePackReader reader, int depth)
    {
        var map = new ParamObject();
        for (int left = reader.ReadMapHeader(); left > 0; left--)
        {
            map[reader.ReadString() ?? throw new ProtocolException("frame holds a null key")] = Read(ref reader, depth + 1);
        }

        return map;
    }

    private static Array ReadArray(ref MessagePackReader reader, int depth)
    {
        int length = reader.ReadArrayHeader() - 1; // the reader refuses a length beyond the bytes that are left
        var type = (length < 0 ? null : ElementTypes.ElementAtOrDefault(reader.ReadInt32())) ?? throw new ProtocolException("array without an element type");
        var array = Array.CreateInstance(type, length);
        for (int i = 0; i < length; i++)
        {
            object item = Read(ref reader, depth + 1);
            array.SetValue(item.GetType() == type ? item : throw new ProtocolException("array of mixed types"), i);
        }

        return array;
    }
}
