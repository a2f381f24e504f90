/*
 * Keeps the gift list and today's number as the server last sent them, and redraws the row of days
 * from both. Opening the panel requests nothing: the list comes with the answer to
 * CMD_DAILY_LOGIN_INFO, which FreeChipMain sends. Receiving a gift sends a command, and its answer
 * marks the day, closes the panel and shows the chips.
 */
namespace Kelo.Client.Account;

/// <summary>The series of daily gifts, and the button that takes today's.</summary>
public sealed class DailyLoginMain(RoomClient gameClient) : Component
{
    private const int Days = 7;

    private readonly ModalPanel panelDailyLogin = new("Daily gift", 1140, 480, LanguageHelper.GetText(LanguageHelper.DAILY_GIFT, "DAILY GIFT"));
    private readonly Row listDayGift = new(gap: 12);
    private readonly Label comeBackNote = new(LanguageHelper.GetText("daily_come_back", "Come back tomorrow for your next gift"), Theme.Heading.In(Theme.Cream), 900);
    private Button buttonReceive = null!;
    private List<DailyGiftEntity> listDailyGift = [];
    private int currentDay;

    public void open() => panelDailyLogin.Open();

    protected override void OnCreate()
    {
        var dialog = panelDailyLogin.Dialog;
        dialog.Add(new Label(LanguageHelper.GetText(LanguageHelper.DAILY_LOGIN_TITLE, "Login daily to receive gift"), Theme.Body, 900), 0, 152);
        dialog.Add(listDayGift, 0, -4);
        dialog.Add(comeBackNote, 0, -180).Active = false;
        buttonReceive = dialog.Add(Buttons.Primary(LanguageHelper.GetText(LanguageHelper.RECEIVE, "Receive"), receive, 240, 60), Anchor.Bottom, 30);
        buttonReceive.Shortcut = Key.Enter;
        Own(gameClient.AddListener<ExtensionResponse>(onExtensionResponse));
    }

    private static DailyGiftEntity ReadDay(ParamObject day) => new(day.GetInt("numDay"), day.GetInt("chip"), day.GetInt("chipBonus"), day.GetBool("isRecv"));

    private void receive() => gameClient.SendToZone(ConstantData.CMD_RECEIVE_DAILY_GIFT);

    private void onExtensionResponse(ExtensionResponse response)
    {
        switch (response.Cmd, response.ErrorCode)
        {
            // Must stay first: it takes the non-zero error codes, so the two cases below see
            // successful answers only.
            case (ConstantData.CMD_DAILY_LOGIN_INFO or ConstantData.CMD_RECEIVE_DAILY_GIFT, not 0):
                PopupErrorScript.ShowError(response);
                break;
            case (ConstantData.CMD_DAILY_LOGIN_INFO, _):
                currentDay = response.Data.GetInt("today");
                // A missing or empty array leaves the former list and its tiles as they are.
                if (response.Data.GetArray<ParamObject>("ret") is [_, ..] days)
                {
                    listDailyGift = [.. days.Select(ReadDay)];
                    viewDailyInfo();
                }

                break;
            case (ConstantData.CMD_RECEIVE_DAILY_GIFT, _):
                // The entry is replaced by a marked copy, so the redraw shows the tick without
                // another request for the list.
                listDailyGift = listDailyGift.ConvertAll(day => day.numDay == currentDay ? day with { isRecv = true } : day);
                viewDailyInfo();
                panelDailyLogin.Close();
                ChipFall.Show(behind: ChipNotices.ShowReceived(response.Data.GetLong("moneyRecv")));
                break;
        }
    }

    private void viewDailyInfo()
    {
        listDayGift.DestroyChildren();
        // Days outside 1 to 7 are dropped and the first of any duplicates wins: 3, 1, 3, 9 gives
        // tiles for 1 and 3.
        foreach (var day in listDailyGift.Where(day => day.numDay is >= 1 and <= Days).DistinctBy(day => day.numDay).OrderBy(day => day.numDay))
        {
            listDayGift.Add(new DayGift(day, currentDay));
        }

        // Hidden only when today's entry is marked as received. The note below takes the opposite
        // state, so one of the two is showing.
        buttonReceive.Active = !listDailyGift.Exists(day => day.numDay == currentDay && day.isRecv);
        comeBackNote.Active = !buttonReceive.Active;
    }
}
