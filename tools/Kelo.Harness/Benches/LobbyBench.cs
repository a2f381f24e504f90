namespace Kelo.Harness.Benches;

internal static class LobbyBench
{
    private const int Rows = 500;

    public static FrameCosts Tables()
    {
        using var play = Play.InLobby();
        for (int table = 0; table < Rows; table++)
        {
            play.World.Tables.Open("kelotibzal", 200_000, seats: 5 + (table % 3 * 2));
        }

        play.OpenTableList();
        int listed = play.Inside(() => ((VirtualList)((ScrollList)play.Find("Tables")!).Content).Count);
        HarnessFailure.Unless(listed >= Rows, $"The list holds {listed} of the {Rows} tables.");
        return Scroll(play, over: new Vector2(0, 0));
    }

    public static FrameCosts Chat()
    {
        using var play = Play.InLobby().Click("Chat");
        var bots = play.World.Bots.Idle();
        for (int line = 0; line < Rows; line++)
        {
            play.World.Chat.Say(bots[line % bots.Count], line % 4 == 0 ? $"ဒီနေ့ ကံကောင်းတယ် {line}" : $"Line {line}: good luck at the tables, everyone");
        }

        return Scroll(play.Seconds(1).Wheel("Messages", 1000), over: new Vector2(-364, 0));
    }

    private static FrameCosts Scroll(Play play, Vector2 over)
    {
        play.Game.Input.PointerMove(over);
        return FrameCosts.Measure(play, 600, frame =>
        {
            if (frame % 4 == 0)
            {
                play.Game.Input.Wheel(-1);
            }
        });
    }
}
