/*
 * Shows the room's number and a stake. With isShowMoneyTrue the stake is the room's and follows
 * its variable updates; otherwise it is worked out once, on creation, from the player's own money.
 */
namespace Kelo.Client.Table;

/// <summary>The table's header: its number and its stake.</summary>
/// <param name="isShowMoneyTrue">False shows, in place of the room's stake, a level that suits the own money.</param>
public sealed class TableInfoController(TableScreen screen, bool isShowMoneyTrue) : Component
{
    private readonly Label txTableAmount = new("", Theme.Small.In(Theme.Amber).Left, 220);

    protected override void OnCreate()
    {
        Node.Add(new Label($"{LanguageHelper.GetText(LanguageHelper.ROOM_NO, "Room No.")}: {screen.Room.Id}", Theme.Small.Left, 220), 0, 12);
        Node.Add(txTableAmount, 0, -12);
        ShowStake();
        Own(screen.Client.AddListener<RoomVariablesUpdated>(update =>
        {
            if (isShowMoneyTrue && update.Room == screen.Room && update.ChangedVars.Contains(KeloFunction.MoneyReq))
            {
                ShowStake();
            }
        }));
    }

    private void ShowStake()
    {
        // The own balance is passed on in whole thousands, with halves rounded to the even number:
        // 2,600 gives 3, but 2,500 gives 2.
        long stake = isShowMoneyTrue
            ? KeloFunction.getMoneyDeck(screen.Room)
            : HiloUtils.getMoneyTabelReq((long)Math.Round(screen.Me.Variables.GetMoney(ConstantData.USER_VARIABLE_MONEY) / 1000.0));
        txTableAmount.Text = $"{LanguageHelper.GetText(LanguageHelper.ROOM_BET, "Table Bet")}: {KeloUtils.getStringViewMoneyShort(stake)}";
    }
}
