/*
 * Wraps handlers of different event types as one kind of listener, whose type test lets an event
 * pass or ignores it.
 */
namespace Kelo.Rooms;

/// <summary>Listeners in the order added. One added during a delivery waits for the next; one removed is not called again.</summary>
internal sealed class Listeners(Action<Exception> onFault)
{
    /// <summary>
    /// Replaced, never altered in place, so a delivery under way keeps looping over the array it
    /// began with.
    /// </summary>
    private Listener[] all = [];

    public IDisposable Add<T>(Action<T> handler)
        where T : RoomEvent
    {
        var listener = new Listener(this, roomEvent =>
        {
            if (roomEvent is T wanted)
            {
                handler(wanted);
            }
        });
        all = [.. all, listener];
        return listener;
    }

    public void Clear() => all = [];

    public void Deliver(RoomEvent roomEvent)
    {
        foreach (var listener in all)
        {
            try
            {
                // Reads the field afresh, because the looped array still holds listeners that an
                // earlier handler disposed or cleared.
                if (all.Contains(listener))
                {
                    listener.Call(roomEvent);
                }
            }
            catch (Exception fault)
            {
                // Caught per listener, so the later ones still get the event.
                onFault(fault);
            }
        }
    }

    private sealed class Listener(Listeners owner, Action<RoomEvent> call) : IDisposable
    {
        public Action<RoomEvent> Call => call;

        /// <summary>
        /// Disposing twice is harmless: the second search matches nothing.
        /// </summary>
        public void Dispose() => owner.all = Array.FindAll(owner.all, other => other != this);
    }
}
