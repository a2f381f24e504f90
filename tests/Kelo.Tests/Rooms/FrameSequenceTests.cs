/*
 * Checks that FrameSequence weighs the frames it has sent until they are acknowledged: three of
 * about a mebibyte each are allowed, a fourth overflows, and acknowledging one ends the overflow.
 */
using Kelo.Rooms.Wire;

namespace Kelo.Tests.Rooms;

public sealed class FrameSequenceTests
{
    [Fact]
    public void A_peer_that_leaves_a_few_large_frames_unacknowledged_overflows()
    {
        var frames = new FrameSequence();
        for (int n = 0; n < 3; n++)
        {
            frames.Send(Op.PublicMessage, new() { ["text"] = new string('x', 1 << 20) });
        }

        Assert.False(frames.IsOverflowing);
        frames.Send(Op.PublicMessage, new() { ["text"] = new string('x', 1 << 20) });
        Assert.True(frames.IsOverflowing);
        frames.Acknowledge(new() { ["received"] = 1L });
        Assert.False(frames.IsOverflowing);
    }
}
