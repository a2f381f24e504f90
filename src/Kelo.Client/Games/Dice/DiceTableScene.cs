/*
 * Assembles the two dice tables, Hilo and Bau Cua, from shared parts. Each public method builds
 * the table screen, makes its own doors, bowl, rules and seats, and passes them to Furnish with a
 * factory for its round. Furnish lays the pieces out, gathers them into a DiceTableView, creates
 * the round from that view and only then connects the buttons and doors to the round's handlers.
 * When TableScreen.Build returns null, nothing is added.
 */
using Kelo.Client.Table;

namespace Kelo.Client.Games.Dice;

public static class DiceTableScene
{
    /// <summary>
    /// Shared height of the clock, the history and, 4 higher, the bowl.
    /// </summary>
    private const float TopRow = 176;

    private static readonly Vector2 DealerSpot = new(0, 254);

    public static void BuildHilo(Scene scene)
    {
        var doors = DiceBoards.Hilo();
        if (TableScreen.Build(scene, DiceBoards.Print(doors, HIloLanguageSprite.img_bg2)) is { } screen)
        {
            var audio = scene.Attach(new AudioHiloManager(screen.Audio));
            // Held in a local because the round needs this same bowl as a BowlController, while
            // Look exposes it only as a DiceBowl.
            var bowl = new BowlController(audio);
            var look = new Look(doors, bowl, new RuleGameManager(screen, "hilo_rule_url", "hilo-rules.html"));
            Furnish(screen, look, new HiloGameController(screen), audio, view => new HiloGameState(screen.Client, view, bowl));
        }
    }

    public static void BuildBauCua(Scene scene)
    {
        var doors = DiceBoards.BauCua();
        if (TableScreen.Build(scene, DiceBoards.Print(doors, TableArt.Table(Felt.Teal, ""))) is { } screen)
        {
            var audio = scene.Attach(new AudioHiloManager(screen.Audio));
            var look = new Look(doors, new BowlBaucuaController(audio), new RuleGameManager(screen, "baucua_rule_url", "baucua-rules.html"));
            Furnish(screen, look, new PlayerBauCuaController(screen), audio, view => new BauCuaGameState(screen.Client, view));
        }
    }

    /// <summary>
    /// The round comes as a factory because the view it takes exists only once the pieces below are
    /// attached.
    /// </summary>
    private static void Furnish(TableScreen screen, Look look, DiceSeats seats, AudioHiloManager audio, Func<DiceTableView, DiceGameState> createRound)
    {
        var felt = screen.Play;
        look.Doors.ForEach(door => felt.Add(door));
        felt.Add(new Image(Croupier.Body) { Scale = new Vector2(0.9f) }, 0, 298).Add(new Image(Croupier.Arm) { Rotation = 70 }, -33, -48);
        // These three get no click action here, since the round that handles them does not exist
        // yet; they are connected further down.
        var rebet = Buttons.Blue(HIloLanguageSprite.bt_rebet, null, width: 126);
        var twice = Buttons.Primary(HIloLanguageSprite.bt_double_bet, null, width: 126);
        var cancel = Buttons.Danger(HIloLanguageSprite.bt_cancel, null, width: 126);
        screen.Hud.Add(new Row(gap: 10) { rebet, twice, cancel }, Anchor.BottomRight);
        screen.AddTool(ShareFBScript.Create(diameter: 48));
        screen.AddMenu(new DeckMenu(seats.OnClickExitRoom) { CanUndoQuit = false, onRuleClick = look.Rules.OnShowRuleGame });

        look.Bowl.Order = 1; // chips on their way to the dealer pass behind the dice, not over them
        // Named arguments run in the order written, not in that of the record, so the felt
        // receives the clock, history, bowl, chips and totals in this sequence.
        var round = screen.Node.Attach(createRound(new DiceTableView(
            Seats: screen.Node.Attach(seats),
            BetControls: [.. look.Doors, rebet, twice, cancel],
            Rebet: rebet,
            Clock: felt.Add(new ClockController(audio), -180, TopRow),
            History: felt.Add(new HistoryManager(look.Bowl.FaceOf), 192, TopRow),
            Bowl: felt.Add(look.Bowl, 0, TopRow + 4),
            Chips: felt.Add(new Node("Chips")).Attach(new DiceChips(look.Doors, DealerSpot)),
            Totals: felt.Add(new HiloMoneyBetManager(look.Doors)),
            ChipButtons: screen.Hud.Add(new HiloMustyManager(), -84, -312),
            Effects: new HiloAnimaController(screen, audio),
            Audio: audio)));

        rebet.Clicked += round.onClickReBet;
        twice.Clicked += round.onClickDouble;
        cancel.Clicked += round.onClickCancel;
        // A door's number is its place in the list, counted from 0. HiloMoneyBetManager builds its
        // totals from the same list, so reordering the doors changes both. Each pass has its own
        // variables, so each handler keeps its own number.
        foreach (var (number, door) in look.Doors.Index())
        {
            door.Clicked += () => round.onClickPit(number);
            door.Held += () => round.onPointerDown(number);
            door.Released += round.onPointerUp;
        }
    }

    private sealed record Look(List<Door> Doors, DiceBowl Bowl, RuleGameManager Rules);
}
