using System.Globalization;
using Kelo.PracticeServer.Games;
using Kelo.PracticeServer.Lobby;
using Kelo.PracticeServer.Tables;
using Kelo.PracticeServer.Web;

namespace Kelo.PracticeServer.AccountServices;

/// <summary>Chips that arrive by mail: from another player, for the gift code, and for a friend's share code.</summary>
internal sealed class Gifts(PracticeWorld world)
{
    /// <summary>A table's gift per level of its giver, as the client reckons it.</summary>
    private const long GiftPerVip = 10_000;

    /// <summary>The least level for sending any amount to anyone, as the client's remote configuration says.</summary>
    private const int SendingVip = 10;

    private const string GiftCode = "KELO2026";
    private const long GiftCodeChips = 200_000;
    private const long ShareCodeChips = 50_000;
    private const int ShareCodeOffset = 50_000_000;

    /// <summary>What every share code is recorded as, since a player may use only one.</summary>
    private const string AnyShareCode = "share";

    // A few gifts in a row from one giver are announced, and a player is told of a few in a row, then one every few seconds:
    // more than players give by hand, so that only a flood goes unannounced.
    private const int AnnouncedInARow = 5;
    private const double SecondsPerAnnouncementBy = 10;
    private const double SecondsPerAnnouncementTo = 3;

    private readonly ClockedBuckets<int> announcedBy = new(world.Timeline, AnnouncedInARow, 1, SecondsPerAnnouncementBy);
    private readonly ClockedBuckets<int> announcedTo = new(world.Timeline, AnnouncedInARow, 1, SecondsPerAnnouncementTo);

    public void Install()
    {
        world.Config.Values["tangquaVipAllow"] = SendingVip;
        world.Database.Execute($"CREATE TABLE IF NOT EXISTS used_codes (account INTEGER NOT NULL, code TEXT NOT NULL, PRIMARY KEY (account, code))");
        world.Zone.Handle("sendToFriend", Give);
        world.Zone.Handle("receiveGiftCode", Redeem);
        world.Config.Values["fbShareCodeLink"] =
            world.Config.Offer("/invite", _ => WebReply.Html("<h1>Kelo Tib Zal</h1><p>Enter your friend's code as a gift code, and you both get chips.</p>"));
    }

    private ParamObject Give(Request request)
    {
        var (sender, receiver) = (world.Accounts.Get(request.User.AccountId), world.Accounts.Get(request.Params.Require<int>("toUserId")));
        long amount = request.Params.Require<long>("amount");
        Refusal.Unless(amount > 0, ErrorCode.BadAmount);
        Refusal.Unless(sender.Id != receiver.Id, ErrorCode.NotYourself);
        Refusal.Unless(sender.Vip >= SendingVip || IsTableGift(request.User, sender, receiver, amount), ErrorCode.NotAllowed);

        // A loser pays only what he holds, so he must not hand it to a friend once he has seen his cards.
        Refusal.Unless(amount <= world.Ledger.MoneyOf(sender.Id) - (TableHall.Of(request.User)?.ReserveOf(request.User) ?? 0), ErrorCode.NotEnoughMoney);
        Deliver(sender.FullName, Pocket.Wallet(sender.Id), receiver, amount, Reason.Gift, "A gift for you · သင့်အတွက် လက်ဆောင်");

        var gift = new ParamObject { ["chips"] = amount, ["sender"] = sender.FullName, ["receiver"] = receiver.FullName };
        if (announcedBy[sender.Id].TryTake())
        {
            foreach (var other in world.Zone.Users.Where(user => user != request.User && !user.IsBot && announcedTo[user.AccountId].TryTake()))
            {
                other.Send(request.Cmd, gift);
            }
        }

        return gift;
    }

    /// <summary>What the gift button of a player's card at the main game's table sends.</summary>
    private static bool IsTableGift(ServerUser user, Account sender, Account receiver, long amount) =>
        amount == GiftPerVip * sender.Vip && TableHall.Of(user) is KeloTable table && table.Room.Users.Any(seated => seated.AccountId == receiver.Id);

    private ParamObject? Redeem(Request request)
    {
        var (player, code) = (world.Accounts.Get(request.User.AccountId), request.Params.Require<string>("code"));
        world.Database.InTransaction(() =>
        {
            if (code.Equals(GiftCode, StringComparison.OrdinalIgnoreCase))
            {
                Use(GiftCode);
                Deliver(Mailbox.HouseName, Pocket.House, player, GiftCodeChips, Reason.GiftCode, "Gift code · လက်ဆောင်ကုဒ်");
                return;
            }

            var inviter = int.TryParse(code, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? world.Accounts.Find(number - ShareCodeOffset) : null;
            Refusal.Unless(inviter is not null, ErrorCode.UnknownCode);
            Refusal.Unless(inviter.Id != player.Id, ErrorCode.NotYourself);
            Use(AnyShareCode);
            Array.ForEach([player, inviter], account => Deliver(Mailbox.HouseName, Pocket.House, account, ShareCodeChips, Reason.ShareCode, "Share code · မျှဝေကုဒ်"));
        });
        return null;

        void Use(string kind) => Refusal.Unless(world.Database.Execute($"INSERT OR IGNORE INTO used_codes VALUES ({player.Id}, {kind})") == 1, ErrorCode.CodeUsed);
    }

    private void Deliver(string senderName, Pocket from, Account receiver, long amount, string reason, string note)
    {
        if (receiver.IsBot)
        {
            world.Ledger.Move(from, Pocket.Wallet(receiver.Id), amount, reason); // bots read no mail
        }
        else
        {
            world.Mail.Send(senderName, from, receiver.Id, amount, reason, note);
        }
    }
}
