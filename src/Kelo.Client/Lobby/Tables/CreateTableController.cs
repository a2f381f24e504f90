/*
 * Builds a modal panel with an optional choice of seats and a grid of bet buttons. Each showing
 * looks at the game of the room joined last to decide which sizes to offer and whether to ask
 * about a fast table. The server's suggestions refill the grid whenever they arrive. A click on a
 * bet passes it to the callback with the seats and speed chosen by then.
 */
namespace Kelo.Client.Lobby;

/// <summary>The panel that opens a table: its size, whether it is fast, and one of the bets that the server suggests.</summary>
/// <param name="createCallback">Takes the bet, the number of seats and whether the table is fast.</param>
public sealed class CreateTableController(RoomClient client, Action<int, int, bool> createCallback) : Component
{
    private const int BetButtons = 6;

    private readonly Node seatChoice = new();
    private readonly Node bets = new();
    private readonly Grid panelListButton = new(3, 196, 84);
    private BasePanelTransition panelTransition = null!;
    /// <summary>
    /// Stays 0 in games without a choice of seats, which GameLobbyController.CreateRoom takes as
    /// leaving the size to the server.
    /// </summary>
    private int numPlayers;
    private bool isFast9K;

    /// <summary>
    /// Works only after OnStart, which creates the transition.
    /// </summary>
    public void TogglePanel() => panelTransition.TogglePanel();

    protected override void OnStart()
    {
        var dialog = Controls.Dialog(680, 420, LanguageHelper.GetText(LanguageHelper.CREATE_TABLE, "Create table"), TogglePanel);
        dialog.Add(seatChoice, 0, 98);
        dialog.Add(bets).Add(new Label(LanguageHelper.GetText("choose_bet", "Choose the bet to open your table"), Theme.Note.Sized(18), 600), 0, 110);
        bets.Add(panelListButton);
        panelTransition = BasePanelTransition.Modal(dialog);
        panelTransition.SetPanelShowingCallback(OnPanelShowing);
        Own(client.OnSuccess(ConstantData.EXT_SUGGEST_PIVOT, data => OnCreateData(data.GetArray<int>("pivots") ?? [])));
        // Fills the grid with blank plates until the suggestions arrive.
        OnCreateData([]);
    }

    private static string CaptionOf(int seats) => seats switch
    {
        5 => LanguageHelper.GetText(LanguageHelper.FIVE_PLAYERS, "5 players"),
        7 => LanguageHelper.GetText(LanguageHelper.SEVEN_PLAYERS, "7 players"),
        _ => LanguageHelper.GetText(LanguageHelper.NINE_PLAYERS, "9 players"),
    };

    private void OnPanelShowing(bool isShowing)
    {
        string? game = client.LastJoinedRoom?.GroupId;
        bool isNineK = game is LobbyManager.GAME_9K or LobbyManager.GAME_9K2;
        int[] sizes = isNineK ? [5, 9] : game == LobbyManager.GAME_KELOTIBZAL ? [5, 7, 9] : [];
        bets.Position = new Vector2(0, sizes.Length > 0 ? -84 : -40);
        // The switch is added only once, however often the panel is shown. Its index points into
        // sizes: in a 9K game, index 1 gives 9 seats.
        if (sizes.Length > 0 && seatChoice.Children.Count == 0)
        {
            seatChoice.Add(new ToggleSwitch(sizes.Select(CaptionOf), 184, index => numPlayers = sizes[index]));
        }

        // Asked at each showing, but not at hiding. The answer is kept in isFast9K until the next
        // one replaces it.
        if (isShowing && isNineK)
        {
            PopupCommonScript.Show(
                LanguageHelper.GetText(LanguageHelper.NOTICE, "Notice"),
                LanguageHelper.GetText(LanguageHelper.IS_FAST_TABLE, TextDefined.TEXT_MSG_ASK_IS_FAST),
                LanguageHelper.GetText(LanguageHelper.YES, "Yes"),
                LanguageHelper.GetText(LanguageHelper.NO, "No"),
                answer => isFast9K = answer == PopupCommonScript.EventType.POSITIVE);
        }
    }

    private void OnCreateData(int[] data)
    {
        // Keeps the last six in their order: of eight bets the first two are dropped, while four
        // bets give four buttons and two blank plates.
        int[] values = [.. data.TakeLast(BetButtons)];
        panelListButton.DestroyChildren();
        foreach (int value in values)
        {
            // The bet is fixed per button, but the seats and speed are read at the click, so
            // choices made after the buttons were built still count.
            panelListButton.Add(Buttons.Gold(TextUtils.AbbreviateNumber(value), () => createCallback(value, numPlayers, isFast9K), 180, 68));
        }

        for (int blank = values.Length; blank < BetButtons; blank++)
        {
            panelListButton.Add(new Image(Surfaces.Plate(180, 68, Theme.Radius, Theme.Well)));
        }
    }
}
