/*
 * Builds the list of doors for Hilo or BauCua and prints them onto the table's picture. Hilo and
 * BauCua lay out their rows with Cell, which turns a column and a top edge into a rectangle, and
 * hand each one to Sum, Face, Pair or Symbol, which draw the door's face and set the places for
 * its pile and tag. Cells are measured from the middle of the stage with y upwards, while canvases
 * count y downwards. A door's place in the list stands for its number, so reordering a list
 * changes which door a bet belongs to.
 */
namespace Kelo.Client.Games.Dice;

/// <summary>The two games' doors, in the order of the server's door numbers.</summary>
public static class DiceBoards
{
    private const float Width = 780;
    /// <summary>
    /// For Hilo's two upper rows; its pairs and the BauCua doors keep to Width.
    /// </summary>
    private const float WideRow = 876;
    private const float Top = 114;
    private const float Gap = 4;

    private static readonly Brush Navy = Brush.Vertical("#28509e", "#172d61");
    private static readonly Brush Forest = Brush.Vertical("#1a7a52", "#0c4630");
    private static readonly Brush Wine = Brush.Vertical("#701626", "#4c0c19");
    private static readonly Brush Teal = Brush.Vertical("#0e5c68", "#07343f");
    private static readonly Brush PileCloth = "#00000026";
    private static readonly TextStyle Name = new(26, Theme.Cream) { Shadow = "#00000088" };
    private static readonly TextStyle Pays = new(15, Theme.Cream) { Shadow = "#00000088" };

    /// <summary>The sums on which low, eleven and high win, and what they pay.</summary>
    public static readonly (int Least, int Most, int Rate)[] HiloSums = [(3, 10, 1), (11, 11, 6), (11, 18, 1)];

    public const int PairRate = 5;

    /// <summary>
    /// A property rather than a static field, so the words are looked up anew whenever doors are
    /// built.
    /// </summary>
    private static string PaysPerDie => LanguageHelper.GetText("dice_pays_per_die", "Pays 1 per die");

    /// <summary>Low, eleven and high, then the six faces, then the fifteen pairs from 1-2 to 5-6.</summary>
    public static List<Door> Hilo()
    {
        // The low die runs slowest: 1-2 to 1-6 fill the first row, index 5 is 2-3 at the start of
        // the second, and index 14 is 5-6.
        var pairs = from low in Enumerable.Range(1, 5) from high in Enumerable.Range(low + 1, 6 - low) select (low, high);
        // Each row's top follows from the height above it plus Gap: the sums span 114 to 26, the
        // faces 22 to -48, and the pairs start at -52, 55 apart for a height of 51.
        return
        [
            Sum("Low", Cell(0, 3, Top, 88, WideRow), Navy, LanguageHelper.GetText("hilo_low", "LOW"), HiloSums[0]),
            Sum("Eleven", Cell(1, 3, Top, 88, WideRow), Theme.Violet, LanguageHelper.GetText("hilo_eleven", "HI-LO"), HiloSums[1]),
            Sum("High", Cell(2, 3, Top, 88, WideRow), Forest, LanguageHelper.GetText("hilo_high", "HIGH"), HiloSums[2]),
            .. Enumerable.Range(0, 6).Select(index => Face(index + 1, Cell(index, 6, Top - 92, 70, WideRow))),
            .. pairs.Select((pair, index) => Pair(pair.low, pair.high, Cell(index % 5, 5, Top - 166 - (index / 5 * 55), 51))),
        ];
    }

    public static List<Door> BauCua()
    {
        (string Id, string Name)[] symbols =
        [
            ("Gourd", LanguageHelper.GetText("baucua_gourd", "Gourd")),
            ("Crab", LanguageHelper.GetText("baucua_crab", "Crab")),
            ("Fish", LanguageHelper.GetText("baucua_fish", "Fish")),
            ("Prawn", LanguageHelper.GetText("baucua_prawn", "Prawn")),
            ("Rooster", LanguageHelper.GetText("baucua_rooster", "Rooster")),
            ("Deer", LanguageHelper.GetText("baucua_deer", "Deer")),
        ];
        // The index picks column, row and drawing alike, so the order of symbols must match
        // DiceArt.Symbol. Rooster, index 4, lands in the middle column of the second row, whose
        // top is 114 - 166 = -52.
        return [.. symbols.Select((symbol, index) => Symbol(index, symbol.Id, symbol.Name, Cell(index % 3, 3, Top - (index / 3 * 166), 162)))];
    }

    /// <summary>The table with the doors printed on it. One opaque picture leaves the frame's time to the chips.</summary>
    public static Picture Print(List<Door> doors, Picture table) => new(Stage.Width, Stage.Height, canvas =>
    {
        // The scope confines the scale to the table; the doors are already in stage units.
        using (canvas.At(0, 0))
        {
            canvas.Scale(Stage.Width / table.Size.X, Stage.Height / table.Size.Y);
            table.Paint(canvas);
        }

        // Moves the origin from the middle to the top left corner and flips y: a position of
        // (-292, 70) is drawn 292 left of the middle and 70 above it.
        doors.ForEach(door => canvas.Stamp(door.Face.Plain, (Stage.Width / 2) + door.Position.X, (Stage.Height / 2) - door.Position.Y));
    })
    { IsOpaque = true };

    private static Rect Cell(int column, int columns, float top, float height, float rowWidth = Width)
    {
        float pitch = rowWidth / columns;
        // Columns are centred around 0, and Gap comes off the width only. Hilo's first sum has a
        // pitch of 876 / 3 = 292, so its centre is (-292, 70) and its size 288 by 88.
        return new Rect(new Vector2((column - ((columns - 1) / 2f)) * pitch, top - (height / 2)), new Vector2(pitch - Gap, height));
    }

    private static string PaysRate(int rate) => LanguageHelper.Format("dice_pays", "Pays {0}", rate);

    /// <summary>
    /// Eleven and high both include 11, so that sum wins on two doors. The range (11, 11, 6) is
    /// printed as a single 11, and (3, 10, 1) as 3 – 10.
    /// </summary>
    private static Door Sum(string id, Rect cell, Brush cloth, string name, (int Least, int Most, int Rate) wins)
    {
        var (sums, pays) = (wins.Least == wins.Most ? $"{wins.Least}" : $"{wins.Least} – {wins.Most}", PaysRate(wins.Rate));
        return new Door(id, new DoorFace(cell, cloth, canvas =>
        {
            canvas.Box(-6, -37, 143, 74, 8, PileCloth);
            // At most 122 wide around -75, a long translation ends at -14, short of the pile cloth
            // that begins at -6.
            canvas.Write(name, -75, -22, Name.Sized(24), maxWidth: 122);
            canvas.Write(sums, -75, 6, Theme.Heading);
            canvas.Write(pays, -75, 28, Pays.Sized(16), maxWidth: 122);
        }), pile: new(new(65, 5), new(112, 36)), tagY: -29);
    }

    private static Door Face(int pips, Rect cell)
    {
        // Read before the drawing callback, which thus keeps the words from when the door was
        // built, whenever it runs.
        string pays = PaysPerDie;
        return new Door($"Face {pips}", new DoorFace(cell, Wine, canvas =>
        {
            canvas.Stamp(DiceArt.Die(pips), -42, -10, 0.7f);
            canvas.Write(pays, 0, 20, Pays, maxWidth: 112);
        }), pile: new(new(25, 5), new(56, 8)), tagY: 23);
    }

    private static Door Pair(int low, int high, Rect cell)
    {
        string pays = PaysRate(PairRate);
        return new Door($"Pair {low}-{high}", new DoorFace(cell, Wine, canvas =>
        {
            canvas.Stamp(DiceArt.Die(low), -53, -10, 0.46f);
            canvas.Stamp(DiceArt.Die(high), -24, -10, 0.46f);
            canvas.Write(pays, -38, 13, Pays.Sized(14), maxWidth: 62);
        }), pile: new(new(35, 6), new(46, 8)), tagY: -13);
    }

    /// <summary>
    /// The index only chooses the drawing; the place comes from the cell.
    /// </summary>
    private static Door Symbol(int index, string id, string name, Rect cell)
    {
        string pays = PaysPerDie;
        return new Door(id, new DoorFace(cell, Teal, canvas =>
        {
            canvas.Box(7, -73, 112, 116, 8, PileCloth);
            canvas.Glow(-114, -69, 108, 108, 54, "#00000088", 3);
            canvas.Disc(-60, -18, 54, Brush.Radial(Theme.White, "#f1dfae"), Theme.Gold, 3);
            canvas.Disc(-60, -18, 49, null, "#c8861f55");
            canvas.Stamp(DiceArt.Symbol(index), -60, -18, 0.9f);
            canvas.Write(name, -60, 58, Name.Sized(22), maxWidth: 112);
            canvas.Write(pays, 63, 57, Pays.Sized(16), maxWidth: 100); // clear of the border, whose gold Myanmar marks would touch
        }), pile: new(new(63, 21), new(80, 72)), tagY: -31);
    }
}
