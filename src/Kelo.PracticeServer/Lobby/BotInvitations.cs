/*
 * Sweeps the waiting players every 5 seconds while the reception is lively, and keeps for each
 * account the time from which an invitation is due.
 */
namespace Kelo.PracticeServer.Lobby;

/// <summary>Bots at open tables that invite a player who waits in a lobby: not in his first minute there, and now and then after that.</summary>
internal sealed class BotInvitations(PracticeWorld world, Reception reception)
{
    private const double QuietSeconds = 60;
    private const double SweepSeconds = 5;
    private const double InviterKeptSeconds = 45;
    private static readonly (double Least, double Most) FirstSeconds = (30, 180);
    private static readonly (double Least, double Most) AgainSeconds = (300, 600);

    private readonly Dictionary<int, double> nextInvitation = [];

    public void Install() => reception.Every(() => SweepSeconds, Invite);

    private void Invite()
    {
        double now = world.Timeline.Now;
        var waiting = world.Zone.Users.Where(world.Seating.IsWaiting).ToList();
        // A player who no longer waits loses his time, so when he comes back he starts again with
        // the long first wait.
        foreach (int gone in nextInvitation.Keys.Except(waiting.Select(user => user.AccountId)).ToList())
        {
            nextInvitation.Remove(gone);
        }

        foreach (var user in waiting.Where(user => !user.IsBot))
        {
            if (!nextInvitation.TryGetValue(user.AccountId, out double due))
            {
                // The first sweep that sees him only sets a time: 60 seconds plus 30 to 180, so 90
                // to 240 from now.
                nextInvitation[user.AccountId] = now + QuietSeconds + world.Random.Between(FirstSeconds.Least, FirstSeconds.Most);
            }
            else if (now >= due && world.Seating.OpenTo(user).SelectMany(table => table.BotsInSight.Select(bot => (table, bot))).ToList() is [_, ..] hosts)
            {
                var (table, bot) = world.Random.Pick(hosts);
                table.Keep(bot, InviterKeptSeconds);
                world.Zone.Invite(bot, user, []);
                nextInvitation[user.AccountId] = now + world.Random.Between(AgainSeconds.Least, AgainSeconds.Most);
            }
        }
    }
}
