namespace Kelo.Client.Lobby;

/// <summary>One table of the list: its bet, its number and who sits at it.</summary>
public sealed class TableItemScript : Node
{
    private const float Width = 284;
    private const float Height = 168;
    private const int MaxDrawnSeats = 12;

    private static readonly PictureCache<(bool IsRed, int Seats, int Taken)> Faces = new(key => new Picture(Width, Height, canvas =>
    {
        var felt = key.IsRed ? Felt.Crimson : Felt.Green;
        canvas.Box(0.5f, 0.5f, Width - 1, Height - 1, 18, Theme.Panel, Theme.Hairline);
        canvas.Translate(Width / 2, 72);
        canvas.Glow(-112, -42, 224, 96, 48, "#000000aa", 5);
        canvas.Box(-112, -48, 224, 96, 48, Brush.Vertical("#7a4a26", "#3d2010"));
        canvas.Box(-102, -38, 204, 76, 38, Brush.Radial(felt.Light, felt.Dark, radius: 0.7f), Theme.Gold, 1.5f);
        for (int seat = 0; seat < key.Seats; seat++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (seat + 0.5f) / key.Seats);
            var (x, y) = (112 * Squared(sin), 48 * Squared(cos));
            if (seat < key.Taken)
            {
                canvas.Stamp(Portraits.Get((seat * 5) + key.Seats), x, y, 0.42f);
                canvas.Disc(x, y, 14.5f, null, Theme.Gold, 1.5f);
            }
            else
            {
                canvas.Disc(x, y, 10, "#1a1029", Theme.Hairline, 1.5f);
            }
        }

        // Pushes a point of a circle out towards the corners, to follow the rail's straight sides.
        static float Squared(float value) => MathF.CopySign(MathF.Pow(Math.Abs(value), 0.72f), value);
    }));

    private readonly Button button;
    private readonly Label tableMoneyJoin;
    private readonly Label tableId;
    private readonly Label numOfPlayers;
    private Room room = null!;

    /// <summary>A tile that shows nothing until it is given a table.</summary>
    public TableItemScript(Action<int> joinRoom)
    {
        Size = new Vector2(Width, Height);
        button = Add(new Button("Table", Size, () => joinRoom(room.Id)));
        tableMoneyJoin = button.Add(new Label("", Theme.Display.Sized(30), 150), 0, 12);
        tableId = button.Add(new Label("", Theme.Note.Left, 90), -126, -66);
        numOfPlayers = button.Add(new Label("", Theme.Strong.Right, 60), 126, -66);
    }

    public static int BetOf(Room room) => room.Variables.GetInt("moneyReq");

    /// <summary>Shows a table, another one than before or the same one as it is now.</summary>
    public void Show(Room shown)
    {
        room = shown;
        button.Name = $"Table {room.Id}";
        tableId.Text = $"#{room.Id}";
        int seats = Math.Clamp(room.MaxUsers, 0, MaxDrawnSeats);
        button.Face = Faces[(BetOf(room) >= (LobbyManager.Instance.UserConfig?.table_show_red ?? 0), seats, Math.Clamp(room.UserCount, 0, seats))];
        tableMoneyJoin.Text = TextUtils.FormatChips(BetOf(room));
        numOfPlayers.Text = $"{room.UserCount}/{room.MaxUsers}";
        Alpha = room.UserCount == room.MaxUsers ? 0.55f : 1;
    }
}
