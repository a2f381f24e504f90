/*
 * Fills a two-column list with a tile per game and passes a chosen game's id to the callback.
 * Games already in the store are drawn at once, and the server is asked only when there are none;
 * OnListGame then adds what is new. OnUpdate scrolls while an arrow is held and decides each frame
 * which arrows are seen.
 */
namespace Kelo.Client.Lobby;

/// <summary>The lobby's games, four at a time, with arrows that scroll while they are held.</summary>
public sealed class GameTiles(RoomClient client, Action<string> onChoose) : Component
{
    private const float ArrowStep = 0.02f;
    private const float RowHeight = 250;

    private readonly ScrollList scrollViewGameList = Controls.List("Games", 880, 2 * RowHeight, new Grid(2, 440, RowHeight));
    private readonly Button buttonArrowUp = Buttons.Round("Up", Icon.Up, null);
    private readonly Button buttonArrowDown = Buttons.Round("Down", Icon.Down, null);

    private static LobbyManager Store => LobbyManager.Instance;

    protected override void OnStart()
    {
        Node.Add(scrollViewGameList);
        Node.Add(buttonArrowUp, 472, 214).Active = false;
        Node.Add(buttonArrowDown, 472, -214).Active = false;

        // Letting go ends on a whole row, so that a short click gets somewhere too.
        buttonArrowUp.Clicked += () => scrollViewGameList.GlideTo(RowHeight * (MathF.Ceiling(scrollViewGameList.Offset / RowHeight) - 1));
        // From an offset of 300, down glides to 500 and up to 250. From exactly 250 they go to 500
        // and 0, so a click on a row's edge still moves a whole row.
        buttonArrowDown.Clicked += () => scrollViewGameList.GlideTo(RowHeight * (MathF.Floor(scrollViewGameList.Offset / RowHeight) + 1));
        Own(client.OnSuccess(ConstantData.GET_LISTGAME, OnListGame));
        Store.Games.ForEach(InitGameItem);
        if (Store.Games.Count == 0)
        {
            client.SendToZone(ConstantData.GET_LISTGAME, LobbyFrame.FirstRequest());
        }
    }

    protected override void OnUpdate()
    {
        var list = scrollViewGameList;
        if (buttonArrowDown.IsPressed || buttonArrowUp.IsPressed)
        {
            // Moves by 2% of the whole scroll length per update, so a longer list scrolls faster.
            list.Offset += list.MaxOffset * (buttonArrowDown.IsPressed ? ArrowStep : -ArrowStep);
        }

        // A held arrow stays even at the end of the list, so it does not vanish under the pointer
        // before it is let go. When everything fits, MaxOffset is 0 and neither comparison holds,
        // so both arrows hide.
        buttonArrowUp.Active = buttonArrowUp.IsPressed || list.Offset > 0.01f * list.MaxOffset;
        buttonArrowDown.Active = buttonArrowDown.IsPressed || list.Offset < 0.9f * list.MaxOffset;
    }

    private void OnListGame(ParamObject data)
    {
        // Keeps the ids InitGame accepts and drops repeats and games already stored, so no game
        // gets a second tile. ToList settles the choice before the loop changes the store.
        foreach (string gameId in (data.GetArray<string>("games") ?? []).Where(Store.InitGame).Except(Store.Games).ToList())
        {
            Store.SetGames(gameId);
            InitGameItem(gameId);
        }

        scrollViewGameList.Offset = 0; // lays the list out, so that the arrows know its new length
    }

    private void InitGameItem(string gameId) => scrollViewGameList.Content.Add(new GameItemScript(gameId, Store.IsGameHighlight(gameId), () => onChoose(gameId)));
}
