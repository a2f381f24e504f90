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
