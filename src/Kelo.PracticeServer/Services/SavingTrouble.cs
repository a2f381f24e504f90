using System.Globalization;

namespace Kelo.PracticeServer.Services;

/// <summary>
/// Tells a player in a notice when a request of his could not be saved: several screens keep a refusal to themselves,
/// and he would otherwise take a full disk for a button that does nothing.
/// </summary>
internal static class SavingTrouble
{
    private const double QuietSeconds = 10;

    public static void Install(PracticeWorld world)
    {
        Dictionary<int, double> toldAt = [];
        string key = $"error_{((int)ErrorCode.NotSaved).ToString(CultureInfo.InvariantCulture)}";
        string notice = TextCatalog.Both(key);
        world.Zone.Refused += (user, refusal) =>
        {
            double now = world.Timeline.Now;
            if (refusal.Code == ErrorCode.NotSaved && !user.IsBot && !(toldAt.TryGetValue(user.AccountId, out double at) && now - at < QuietSeconds))
            {
                toldAt[user.AccountId] = now;
                user.Send("notifyIngame", new() { ["content"] = notice });
            }
        };
    }
}
