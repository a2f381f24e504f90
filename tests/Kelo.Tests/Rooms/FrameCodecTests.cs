using Kelo.Rooms.Wire;

namespace Kelo.Tests.Rooms;

public sealed class FrameCodecTests
{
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
        Assert.Equal((0L, null), (read.GetLong("absent"), read.GetObject("absent")));
        Assert.Throws<ProtocolException>(() => read.GetInt("long"));
    }

    [Fact]
    public void Truncated_deep_and_boastful_frames_are_refused()
    {
        byte[] whole = FrameCodec.Encode(Sample);
        byte[] deep = [.. Enumerable.Repeat<byte[]>([0x81, 0xA1, 0x61], 100_000).SelectMany(level => level), 0x80];
        byte[] boastful = [0x81, 0xA1, 0x61, 0xDD, 0x7F, 0xFF, 0xFF, 0xFF, 0x01];

        Assert.All(
            [.. Enumerable.Range(0, whole.Length).Select(length => whole[..length]), deep, boastful, [.. whole, 0]],
            (byte[] frame) => Assert.Throws<ProtocolException>(() => FrameCodec.Decode(frame)));
    }

    [Theory]
    [InlineData(1022, 0, true)] // op, list and 1022 maps: 1024 values
    [InlineData(1023, 0, false)]
    [InlineData(0, 511, true)] // op and 511 maps of one key each: 1023 values
    [InlineData(0, 512, false)]
    public void A_client_frame_is_read_up_to_a_thousand_and_twenty_four_values_and_no_further(int emptyMaps, int fullMaps, bool isRead)
    {
        var frame = new ParamObject { ["op"] = "x" };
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
        byte[] millionMaps = [0x81, 0xA1, (byte)'a', 0xDD, 0x00, 0x0F, 0x42, 0x41, 0x05, .. Enumerable.Repeat((byte)0x80, 1_000_000)];

        long before = GC.GetAllocatedBytesForCurrentThread();
        var refusal = Assert.Throws<ProtocolException>(() => FrameCodec.Decode(millionMaps, FrameCodec.MaxClientValues, out _));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 << 10); // the maps would take a hundred megabytes
        Assert.Equal("frame holds too many values", refusal.Message);
        Assert.Equal(1_000_000, FrameCodec.Decode(millionMaps).GetArray<ParamObject>("a")!.Length);
    }

    [Fact]
    public void Random_and_mutated_frames_decode_or_are_refused()
    {
        var random = new Random(1);
        for (int i = 0; i < 30_000; i++)
        {
            byte[] frame = FrameCodec.Encode(Sample);
            int at = random.Next(frame.Length);
            random.NextBytes(frame.AsSpan(at, i % 2 == 0 ? 1 : frame.Length - at));
            Assert.True(Record.Exception(() => FrameCodec.Decode(frame)) is null or ProtocolException, Convert.ToHexString(frame));
        }
    }
}
