/*
 * Pins the wire format of FrameCodec from both sides: a sample object goes through Encode and
 * Decode, and hand-written bytes are decoded and compared with a text naming the type and value
 * they must give. Describe builds that text from the decoded value. The other tests press on the
 * limits: one mebibyte a frame, sixteen levels of nesting, and a budget of 1024 values where the
 * caller passes one. For bytes that are cut short, too long or random, a ProtocolException is the
 * only failure allowed.
 */
using Kelo.Rooms.Wire;

namespace Kelo.Tests.Rooms;

public sealed class FrameCodecTests
{
    /// <summary>
    /// The long and the double are both 5, so a codec that dropped the type of a number would show.
    /// The empty arrays check that the item type survives without any item to tell it.
    /// </summary>
    private static readonly ParamObject Sample = new()
    {
        ["int"] = -5,
        ["long"] = 5L,
        ["double"] = 5.0,
        ["text"] = "မြန်မာ",
        ["none"] = Array.Empty<long>(),
        ["throws"] = new int[][] { [1, 2, 3], [] },
        ["objects"] = new[] { new ParamObject { ["flags"] = new[] { true }, ["big"] = int.MaxValue } },
    };

    [Fact]
    public void Values_keep_their_types_and_order_and_are_read_strictly()
    {
        var read = FrameCodec.Decode(FrameCodec.Encode(Sample));

        Assert.Equal(Sample.Keys, read.Keys);
        Assert.Equal((-5, 5L, 5.0, "မြန်မာ"), (read.GetInt("int"), read.GetLong("long"), read.GetDouble("double"), read.GetString("text")));
        Assert.Empty(read.GetArray<long>("none")!);
        Assert.Equal(int.MaxValue, read.GetArray<ParamObject>("objects")![0].GetInt("big"));
        // An absent key reads as the default, zero or null, and does not throw.
        Assert.Equal((0L, null), (read.GetLong("absent"), read.GetObject("absent")));
        // A key that is present with another type is refused, even though the long 5 would fit an
        // int.
        Assert.Throws<ProtocolException>(() => read.GetInt("long"));
    }

    /// <summary>Every encoding that a peer may use for each type, and its neighbours that it may not, as the value of "v".</summary>
    public static TheoryData<string, string> Encodings => new()
    {
        // An int is any integer format of up to 32 bits whose value fits.
        { "00", "Int32 0" }, { "7f", "Int32 127" }, { "e0", "Int32 -32" }, { "ff", "Int32 -1" },
        { "cc ff", "Int32 255" }, { "cd ff ff", "Int32 65535" }, { "ce 7f ff ff ff", "Int32 2147483647" }, { "ce 80 00 00 00", "refused" },
        { "d0 80", "Int32 -128" }, { "d1 80 00", "Int32 -32768" }, { "d2 80 00 00 00", "Int32 -2147483648" }, { "d2 00 00 00 05", "Int32 5" },

        // A long is always 64 bits wide, however small.
        { "d3 00 00 00 00 00 00 00 05", "Int64 5" }, { "d3 ff ff ff ff ff ff ff ff", "Int64 -1" }, { "d3 80 00 00 00 00 00 00 00", "Int64 -9223372036854775808" },
        { "cf 00 00 00 00 00 00 00 05", "Int64 5" }, { "cf 80 00 00 00 00 00 00 00", "refused" },

        { "cb 3f f0 00 00 00 00 00 00", "Double 1" }, { "cb c0 04 00 00 00 00 00 00", "Double -2.5" },
        { "c2", "Boolean False" }, { "c3", "Boolean True" },
        { "a0", "String " }, { "a1 61", "String a" }, { "d9 01 61", "String a" }, { "da 00 01 61", "String a" }, { "db 00 00 00 01 61", "String a" },
        { "c0", "refused" }, { "c4 01 61", "refused" }, { "d4 01 00", "refused" },

        // Objects: any map format, keys in any string format.
        { "80", "ParamObject {}" }, { "81 a1 6b 01", "ParamObject {k: Int32 1}" }, { "de 00 01 d9 01 6b 01", "ParamObject {k: Int32 1}" },
        { "df 00 00 00 01 da 00 01 6b 01", "ParamObject {k: Int32 1}" }, { "81 01 01", "refused" }, { "81 c0 01", "refused" },

        // Arrays: any array format; the first item names the type of the rest, which all have it.
        { "91 01", "Int32[] " }, { "92 01 cc ff", "Int32[] Int32 255" }, { "92 cc 01 05", "Int32[] Int32 5" }, { "dc 00 02 01 d1 80 00", "Int32[] Int32 -32768" },
        { "dd 00 00 00 03 02 d3 00 00 00 00 00 00 00 05 d3 ff ff ff ff ff ff ff ff", "Int64[] Int64 5, Int64 -1" },
        { "92 00 c3", "Boolean[] Boolean True" }, { "92 03 cb 3f f0 00 00 00 00 00 00", "Double[] Double 1" }, { "92 04 d9 01 61", "String[] String a" },
        { "92 05 81 a1 6b 01", "ParamObject[] ParamObject {k: Int32 1}" }, { "93 06 92 01 05 91 01", "Int32[][] Int32[] Int32 5, Int32[] " },
        { "92 02 05", "refused" }, { "92 01 d3 00 00 00 00 00 00 00 05", "refused" }, { "92 06 92 02 d3 00 00 00 00 00 00 00 05", "refused" },
        { "92 07 05", "refused" }, { "92 ff 05", "refused" }, { "90", "refused" }, { "92 01 c0", "refused" },
    };

    /// <summary>
    /// The array rows show the type codes: 00 boolean, 01 int, 02 long, 03 double, 04 string, 05
    /// object, 06 array. So "92 01 cc ff" has two items, the code for int and the value 255, and
    /// reads as an Int32[] with one item.
    /// </summary>
    [Theory]
    [MemberData(nameof(Encodings))]
    public void Every_encoding_that_a_peer_may_send_is_read_and_no_other(string value, string read)
    {
        // 81 opens a map of one entry and A1 a string of one byte, so the value under test follows
        // the key "v".
        byte[] frame = [0x81, 0xA1, (byte)'v', .. Convert.FromHexString(value.Replace(" ", ""))];
        // The first Decode only finds out whether the frame is refused. An exception of another
        // type does not count as a refusal: the second Decode throws it again and the test fails.
        Assert.Equal(read, Record.Exception(() => FrameCodec.Decode(frame)) is ProtocolException ? "refused" : Describe(FrameCodec.Decode(frame)["v"]!));
    }

    [Fact]
    public void A_frame_may_fill_a_mebibyte_and_nest_sixteen_deep()
    {
        // {"v": "xx…"} with a string of 32 bits' length.
        static byte[] Sized(int size) => [0x81, 0xA1, (byte)'v', 0xDB, .. BitConverter.GetBytes(size - 8).Reverse(), .. new byte[size - 8]];
        // Opens depth - 1 maps, each holding the next under "v", and closes with 80, an empty map,
        // so Nested(16) is sixteen maps in all.
        static byte[] Nested(int depth) => [.. Enumerable.Repeat<byte[]>([0x81, 0xA1, (byte)'v'], depth - 1).SelectMany(level => level), 0x80];

        // The map byte, two for the key, the string's format byte and its four length bytes make
        // 8, so adding 8 to the text's length gives the frame's size. Each zero byte decodes to
        // one character.
        Assert.Equal(1 << 20, FrameCodec.Decode(Sized(1 << 20)).GetString("v")!.Length + 8);
        Assert.Equal(16, Depth(FrameCodec.Decode(Nested(16))));
        Assert.Throws<ProtocolException>(() => FrameCodec.Decode(Sized((1 << 20) + 1)));
        Assert.Throws<ProtocolException>(() => FrameCodec.Decode(Nested(17)));

        static int Depth(ParamObject frame) => frame.GetObject("v") is { } inner ? 1 + Depth(inner) : 1;
    }

    [Fact]
    public void Truncated_deep_and_boastful_frames_are_refused()
    {
        byte[] whole = FrameCodec.Encode(Sample);
        // Deep enough that a decoder recursing without a limit would overflow the stack, which
        // ends the whole test process instead of failing one test.
        byte[] deep = [.. Enumerable.Repeat<byte[]>([0x81, 0xA1, 0x61], 100_000).SelectMany(level => level), 0x80];
        // Claims an array of 0x7FFFFFFF items and then holds a single byte, so room must not be
        // set aside on the word of the length.
        byte[] boastful = [0x81, 0xA1, 0x61, 0xDD, 0x7F, 0xFF, 0xFF, 0xFF, 0x01];

        // Tries each proper prefix, from the empty frame to one byte short of the whole, and also
        // the whole frame with one byte left over.
        Assert.All(
            [.. Enumerable.Range(0, whole.Length).Select(length => whole[..length]), deep, boastful, [.. whole, 0]],
            (byte[] frame) => Assert.Throws<ProtocolException>(() => FrameCodec.Decode(frame)));
    }

    /// <summary>
    /// The outer map and an array's type code are not counted, while an inner map counts one
    /// besides its entries. So 1023 empty maps make 1 + 1 + 1023 = 1025 values and 512 full ones
    /// make 1 + 512 * 2 = 1025, each one too many.
    /// </summary>
    [Theory]
    [InlineData(1022, 0, true)] // op, list and 1022 maps: 1024 values
    [InlineData(1023, 0, false)]
    [InlineData(0, 511, true)] // op and 511 maps of one key each: 1023 values
    [InlineData(0, 512, false)]
    public void A_client_frame_is_read_up_to_a_thousand_and_twenty_four_values_and_no_further(int emptyMaps, int fullMaps, bool isRead)
    {
        var frame = new ParamObject { ["op"] = "x" };
        // The list is itself a value, so an empty one would turn the 1023 values of the third case
        // into 1024.
        if (emptyMaps > 0)
        {
            frame["maps"] = Enumerable.Range(0, emptyMaps).Select(_ => new ParamObject()).ToArray();
        }

        for (int n = 0; n < fullMaps; n++)
        {
            frame[$"k{n}"] = new ParamObject { ["v"] = n };
        }

        byte[] bytes = FrameCodec.Encode(frame);
        var refusal = Record.Exception(() => FrameCodec.Decode(bytes, FrameCodec.MaxClientValues, out _));

        Assert.Equal(isRead ? null : "frame holds too many values", refusal?.Message);
        Assert.Equal(frame.Keys, FrameCodec.Decode(bytes).Keys); // a server's frames have no such budget
    }

    [Fact]
    public void A_frame_of_a_million_empty_maps_is_refused_before_any_of_them_is_made()
    {
        // The length 0x000F4241 is 1,000,001: the type code 05 and a million maps of one byte
        // each. The frame stays below a mebibyte, so its size alone does not get it refused.
        byte[] millionMaps = [0x81, 0xA1, (byte)'a', 0xDD, 0x00, 0x0F, 0x42, 0x41, 0x05, .. Enumerable.Repeat((byte)0x80, 1_000_000)];

        // Counts this thread's allocations only, so tests running beside this one do not disturb
        // the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var refusal = Assert.Throws<ProtocolException>(() => FrameCodec.Decode(millionMaps, FrameCodec.MaxClientValues, out _));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 << 10); // the maps would take a hundred megabytes
        Assert.Equal("frame holds too many values", refusal.Message);
        Assert.Equal(1_000_000, FrameCodec.Decode(millionMaps).GetArray<ParamObject>("a")!.Length);
    }

    [Fact]
    public void Random_and_mutated_frames_decode_or_are_refused()
    {
        // The fixed seed makes a failing frame come up again on the next run.
        var random = new Random(1);
        for (int i = 0; i < 30_000; i++)
        {
            byte[] frame = FrameCodec.Encode(Sample);
            int at = random.Next(frame.Length);
            // Even rounds overwrite one byte, odd rounds everything from a random position to the
            // end.
            random.NextBytes(frame.AsSpan(at, i % 2 == 0 ? 1 : frame.Length - at));
            Assert.True(Record.Exception(() => FrameCodec.Decode(frame)) is null or ProtocolException, Convert.ToHexString(frame));
        }
    }

    /// <summary>
    /// Puts the runtime type before the value, so that Int32 5 and Int64 5 differ. An array without
    /// items keeps the space after its type, as in "Int32[] ". Doubles are written in the invariant
    /// culture, so the machine's decimal sign does not matter.
    /// </summary>
    private static string Describe(object value) => value switch
    {
        ParamObject map => $"ParamObject {{{string.Join(", ", map.Select(entry => $"{entry.Key}: {Describe(entry.Value)}"))}}}",
        Array array => $"{array.GetType().Name} {string.Join(", ", array.Cast<object>().Select(Describe))}",
        double number => $"Double {number.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
        _ => $"{value.GetType().Name} {value}",
    };
}
