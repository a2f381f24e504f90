namespace Kelo.Client.Table;

/// <summary>The table's menu. It offers the entries that it is given a handler for.</summary>
/// <param name="onQuitClick">Told whether leaving is now reserved.</param>
public sealed class DeckMenu(Action<bool> onQuitClick) : Component
{
    private const float EntryWidth = 240;
    private const float EntryHeight = 52;
    private const float Padding = 12;
    private const float SlideSeconds = 1;

    private Button quit = null!;
    private FrameTask? movePanel;
    private Vector2 shownPosition;
    private bool isShow;

    /// <summary>Whether quitting reserves the exit for the end of the round instead of leaving at once.</summary>
    public bool isWaitToQuit { get; init; } = true;

    /// <summary>False at a table that has no message to withdraw the reservation.</summary>
    public bool CanUndoQuit { get; init; } = true;

    public Action? onRuleClick { get; init; }

    public Action? onChangeBetClick { get; init; }

    public Action? onChangeRoomClick { get; init; }

    public bool IsReserveQuit { get; private set; }

    /// <summary>The button that opens the menu, on which a press does not count as one outside it. While the menu is open, Escape presses it.</summary>
    public Button? Opener { get; set; }

    private static string LobbyText => LanguageHelper.GetText(LanguageHelper.LOBBY, "Lobby");

    private Vector2 hidePosition => shownPosition with { X = shownPosition.X - EntryWidth - 80 };

    public void showHidePanel()
    {
        (isShow, Node.Active) = (!isShow, true);
        if (Opener is not null)
        {
            Opener.Shortcut = isShow ? Key.Escape : Key.None;
        }

        movePanel?.Stop();
        movePanel = Run(moveMenu());
    }

    protected override void OnCreate()
    {
        var entries = new Column(6);
        quit = Entry(Icon.Exit, LobbyText, OnQuitClick)!;
        Entry(Icon.Book, LanguageHelper.GetText(LanguageHelper.RULE, "Rule"), onRuleClick);
        Entry(Icon.Coins, LanguageHelper.GetText(LanguageHelper.CHANGE_BET, "Change bet"), onChangeBetClick);
        Entry(Icon.Swap, LanguageHelper.GetText(LanguageHelper.CHANGE_ROOM, "Change room"), onChangeRoomClick is null ? null : OnChangeRoomClick);
        var panel = Node.Add(Controls.Dialog(EntryWidth + (2 * Padding), (entries.Children.Count * (EntryHeight + 6)) - 6 + (2 * Padding)));
        panel.Add(entries);
        shownPosition = new Vector2(-622 + (panel.Size.X / 2), 280 - (panel.Size.Y / 2));
        (Node.Position, Node.Active) = (hidePosition, false);

        Button? Entry(Icon icon, string caption, Action? onClick)
        {
            if (onClick is null)
            {
                return null;
            }

            var entry = entries.Add(new Button("", Surfaces.Plate(EntryWidth, EntryHeight, 12, Theme.Violet), onClick + showHidePanel));
            entry.Add(new Image(icon.ToPicture()), Anchor.Left, 14);
            entry.Caption = new Label(caption, Theme.Strong.Left, EntryWidth - 64) { Position = new Vector2(52 - (EntryWidth / 2), 0) };
            return entry;
        }
    }

    protected override void OnPressAnywhere(Node? hit)
    {
        if (isShow && (hit is null || (hit != Opener && !hit.IsWithin(Node))))
        {
            showHidePanel();
        }
    }

    // Each fixed step blends from where the panel stands by the time gone so far: it eases out and is there after a second.
    private IEnumerable<Wait> moveMenu()
    {
        var target = isShow ? shownPosition : hidePosition;
        for (int step = 1; (step - 1) * Game.FixedStepSeconds <= SlideSeconds; step++)
        {
            yield return Wait.FixedStep;
            Node.Position = Vector2.Lerp(Node.Position, target, Math.Min(step * Game.FixedStepSeconds / SlideSeconds, 1));
        }

        Node.Active = isShow;
    }

    private void OnQuitClick()
    {
        if (isWaitToQuit)
        {
            IsReserveQuit = !IsReserveQuit;
            PanelNotice.Show(IsReserveQuit
                ? LanguageHelper.GetText(LanguageHelper.YOU_HAVE_RESERVED_EXIT_ROOM, "You have reserved exit room")
                : LanguageHelper.GetText(LanguageHelper.YOU_HAVE_CANCELED_EXIT_ROOM, "You have canceled exit room"));
            quit.Enabled = CanUndoQuit;
            quit.Caption!.Text = IsReserveQuit && CanUndoQuit ? LanguageHelper.GetText(LanguageHelper.UNDO_QUIT, "Undo quit") : LobbyText;
            quit.Caption.Style = quit.Caption.Style with { Outline = IsReserveQuit ? Theme.Reserved : null };
        }

        onQuitClick(IsReserveQuit);
    }

    private void OnChangeRoomClick()
    {
        if (isWaitToQuit)
        {
            PanelNotice.Show(LanguageHelper.GetText(LanguageHelper.YOU_HAVE_RESERVED_CHANGE_ROOM, "You have reserved change room"));
        }

        onChangeRoomClick!();
    }
}
