/*
 * Checks that FrameInbox decodes, counts and weighs a frame within Add, leaving TryTake to hand
 * over the result or throw the refusal.
 */
using Kelo.Rooms.Wire;

namespace Kelo.Tests.Rooms;

public sealed class FrameInboxTests
{
    [Fact]
    public void Frames_are_decoded_by_the_thread_that_receives_them_so_that_the_reader_only_takes_them()
    {
        var inbox = new FrameInbox(FrameCodec.MaxClientValues);
        byte[] maps = FrameCodec.Encode(new() { ["op"] = "x", ["maps"] = Enumerable.Range(0, 100).Select(_ => new ParamObject()).ToArray() });
        // With op and the list, 1023 maps make 1025 values, one over the budget.
        byte[] tooMany = FrameCodec.Encode(new() { ["op"] = "x", ["maps"] = Enumerable.Range(0, 1023).Select(_ => new ParamObject()).ToArray() });
        bool[] added = [];
        // Join returns only after the thread has ended, so added is complete when it is read.
        var socket = new Thread(() => added = [inbox.Add(maps), inbox.Add(tooMany)]);
        socket.Start();
        socket.Join();

        // Before the reader takes anything, the frame's 102 values are counted and the other frame is known to be refused.
        Assert.Equal([true, false], added);
        Assert.Equal(maps.Length + (102 * FrameInbox.ValueWeight), inbox.Weight);
        Assert.True(inbox.TryTake(out var frame));
        Assert.Equal((100, 0L), (frame.GetArray<ParamObject>("maps")!.Length, inbox.Weight));
        // The refused frame keeps its place behind the good one, and its refusal is thrown once;
        // after that the inbox is empty.
        Assert.Equal("frame holds too many values", Assert.Throws<ProtocolException>(() => inbox.TryTake(out _)).Message);
        Assert.False(inbox.TryTake(out _));
    }
}
