namespace Kelo.PracticeServer.AccountServices;

/// <summary>A few times in his life, a player who leaves a table too poor for any other gets chips to go on with.</summary>
internal sealed class Lifeline(PracticeWorld world)
{
    private const int Times = 3;
    private const long Chips = 20_000;
    private const long PoorBelow = 1_000;

    /// <summary>The table list shows the news, and it has to load first.</summary>
    private const double Delay = 2;

    public void Install()
    {
        world.Database.Execute($"CREATE TABLE IF NOT EXISTS lifelines (account INTEGER PRIMARY KEY, used INTEGER NOT NULL)");
        world.Tables.Left += (user, _) =>
        {
            if (!user.IsBot)
            {
                world.Timeline.After(Delay, () => Offer(user));
            }
        };
    }

    private void Offer(ServerUser user)
    {
        int id = user.AccountId;
        if (user is not { IsOnline: true, Room: not { IsGame: true } } || world.Ledger.MoneyOf(id) + world.Ledger[Pocket.Vault(id)] >= PoorBelow)
        {
            return;
        }

        int used = (int)world.Database.Number($"SELECT used FROM lifelines WHERE account = {id}");
        long chips = used < Times ? Chips : 0;
        used = Math.Min(Times, used + 1);
        world.Database.InTransaction(() =>
        {
            world.Database.Execute($"INSERT OR REPLACE INTO lifelines VALUES ({id}, {used})");
            world.Ledger.Grant(id, chips, Reason.Lifeline);
        });
        user.Send("lifeTimeFreeChips", new() { ["totalChipsReceived"] = chips, ["totalRemaining"] = Times - used });
    }
}
