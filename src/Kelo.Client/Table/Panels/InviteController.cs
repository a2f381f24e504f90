/*
 * Asks the server which players to suggest for the room's stake and lists them, each with a button
 * that invites that player to this room. A request goes out on creation, on each opening and from
 * the reload button. The reply comes later through the listener, which rebuilds the list, so the
 * dialog can open with the previous rows still in it.
 */
namespace Kelo.Client.Table;

/// <summary>The panel that lists players suggested by the server and invites them to the table.</summary>
public sealed class InviteController(TableScreen screen) : Component
{
    private const int MaxRows = 51;
    private const int InvitationSeconds = 30;

    private readonly TableDialog dialog = new(screen, LanguageHelper.GetText("invite_title", "Invite players"), 640, 520);
    private readonly ScrollList list = Controls.List("Invite list", 592, 416);

    public void onClickShowAddFriend()
    {
        sendGetUserList();
        dialog.Show();
    }

    protected override void OnCreate()
    {
        dialog.Body.Add(list, Anchor.Bottom, 24);
        dialog.Body.Add(Buttons.Round("Reload", Icon.Refresh, sendGetUserList, 44), Anchor.TopLeft, 16);
        Own(screen.Client.AddListener<ExtensionResponse>(response =>
        {
            if (response is { Cmd: HiloUtils.CMD_DECK_USER_SUGGEST, ErrorCode: 0 })
            {
                onGetUserSuggest(response.Data.Require<ParamObject[]>("users"));
            }
        }));
        sendGetUserList();
    }

    private void sendGetUserList()
    {
        // Without a stake stored as an int in the room's variables no request is sent, and the
        // list stays as it is.
        if (screen.Room.Variables[KeloFunction.MoneyReq] is int stake)
        {
            screen.Client.SendToZone(HiloUtils.CMD_DECK_USER_SUGGEST, new() { ["money"] = stake });
        }
    }

    private void onGetUserSuggest(ParamObject[] users)
    {
        // A reply replaces the list as a whole, so the old rows must go before the new ones are
        // added.
        list.Content.DestroyChildren();
        foreach (var user in users.Take(MaxRows))
        {
            string accountName = user.Require<string>("accountName");
            list.Content.Add(new ItemUserInvite(user.GetString("fullName") ?? "", user.GetMoney("money"), user.GetInt("vip"), () => onClickInviteUser(accountName)));
        }
    }

    /// <summary>
    /// The account name addresses the invitation. The room's stake and the sender's name and money
    /// are read at the click, so they are as current as the variables then.
    /// </summary>
    private void onClickInviteUser(string accountName) => screen.Client.SendInvitation(accountName, InvitationSeconds, new()
    {
        ["msg"] = "Invite to game",
        ["roomId"] = (long)screen.Room.Id,
        ["moneyRoom"] = screen.Room.Variables.GetInt(KeloFunction.MoneyReq),
        ["username"] = screen.Me.Variables.GetString(ConstantData.USER_VARIABLE_FULLNAME) ?? "",
        ["moneyUser"] = screen.Me.Variables.GetDouble(ConstantData.USER_VARIABLE_MONEY),
    });
}
