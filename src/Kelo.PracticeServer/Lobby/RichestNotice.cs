using System.Globalization;

namespace Kelo.PracticeServer.Lobby;

/// <summary>Names the richest player, now and then, to everyone who is not at a table.</summary>
internal sealed class RichestNotice(PracticeWorld world, Reception reception)
{
    private const double NoticeSeconds = 150;

    public void Install() => reception.Every(() => NoticeSeconds, NameRichest);

    // A notice is sent ready-made, in both languages.
    private void NameRichest()
    {
        if (world.Standings.Top is not [var (account, money), ..])
        {
            return;
        }

        foreach (var user in world.Zone.Users.Where(user => user is { IsBot: false, Room: not { IsGame: true } }))
        {
            user.Send("notifyIngame", new() { ["content"] = string.Create(CultureInfo.InvariantCulture, $"{TextCatalog.Both("top_vip")}: {account.FullName} · {money:n0}") });
        }
    }
}
