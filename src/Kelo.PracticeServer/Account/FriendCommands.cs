/*
 * Connects the client's friend commands to Friendships. The two lookups reply with a list of
 * account descriptions; the four that change something go through the local Handle, which pairs
 * the caller's own id with the userId he sent and replies with nothing. A newly stored request
 * also notifies its recipient if the zone finds him.
 */
namespace Kelo.PracticeServer.AccountServices;

/// <summary>Finding, asking, accepting, refusing and removing friends.</summary>
internal static class FriendCommands
{
    public static void Install(PracticeWorld world)
    {
        var (zone, friends) = (world.Zone, world.Friends);
        zone.Handle("getReqBuddy", request => Listing(friends.RequestsTo(request.User.AccountId)));
        zone.Handle("findUserById", request => Listing([request.Params.Require<int>("userId")]));
        Handle("addBuddy", friends.Ask);
        Handle("acceptBuddy", (own, other) => Refusal.Unless(friends.TryAccept(own, other), ErrorCode.UnknownUser));
        Handle("cancleReqBuddy", (own, other) => Refusal.Unless(friends.TryDeny(own, other), ErrorCode.UnknownUser));
        Handle("removeBuddy", friends.Remove);
        friends.Asked += (_, recipient) => zone.FindUser(recipient)?.Send("notiReqBuddy");

        void Handle(string cmd, Action<int, int> act) => zone.Handle(cmd, request =>
        {
            act(request.User.AccountId, request.Params.Require<int>("userId"));
            return null;
        });

        // Ids without an account drop out, so looking for an unknown user gives an empty list
        // instead of a refusal.
        ParamObject Listing(List<int> ids) => new() { ["listReqFriend"] = ids.Select(world.Accounts.Find).OfType<Account>().Select(Describe).ToArray() };
    }

    private static ParamObject Describe(Account account) => new()
    {
        ["userId"] = account.Id,
        ["fullName"] = account.FullName,
        ["avatar"] = account.Avatar,
        ["avatarType"] = account.AvatarType,
        ["accountName"] = account.Name,
    };
}
