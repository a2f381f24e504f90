using Kelo.Client.Table;

namespace Kelo.Client.Games.NineK;

/// <summary>The seats of a 9K table, where each user is in the hand or watches it.</summary>
public sealed class Seats9K(TableScreen screen) : SeatRoster(screen)
{
    // A leaver's seat is remembered, as he can still be paid.
    private readonly Dictionary<int, int> leavers = [];

    /// <summary>The player ids of those in the hand, ascending.</summary>
    public List<int> DealtIn => [.. Views.Select(view => view.PlayerUser).Where(IsPlayer).Select(user => user.PlayerId).Order()];

    public IEnumerable<int> Folded => Screen.Room.Variables.GetArray<int>("arrPlayerFold") ?? [];

    public static bool IsPlayer(User user) => KeloFunction.PlayerInfo(user)?.GetBool("isPlayer") ?? false;

    /// <returns>-1 for someone who has not been seen at this table.</returns>
    public int getPlayerIdByUserId(int userId) =>
        Views.FirstOrDefault(view => view.AccountId == userId)?.PlayerUser.PlayerId ?? leavers.GetValueOrDefault(userId, -1);

    public void updateMoneyUserOndeck()
    {
        foreach (var view in Views)
        {
            view.updateMoney(view.Balance);
        }
    }

    public void UnDimAll()
    {
        foreach (var view in Views)
        {
            view.onUnDimPlayer();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Own(Screen.Client.AddListener<UserExitedRoom>(exited =>
            leavers[exited.User.Variables.GetInt(ConstantData.USER_VARIABLE_USERID)] = exited.User.PlayerId));
    }
}
