namespace Kelo.Client.Games.Dice;

/// <summary>The two games' doors, in the order of the server's door numbers.</summary>
public static class DiceBoards
{
    private const float Width = 760;
    private const float Top = 114;
    private const float Gap = 5;

    private static readonly Brush Navy = Brush.Vertical("#28509e", "#172d61");
    private static readonly Brush Forest = Brush.Vertical("#1a7a52", "#0c4630");
    private static readonly Brush Wine = Brush.Vertical("#701626", "#4c0c19");
    private static readonly Brush Teal = Brush.Vertical("#0e5c68", "#07343f");
    private static readonly Brush PileCloth = "#00000026";
    private static readonly TextStyle Name = new(26, Theme.Cream) { Shadow = "#00000088" };
    private static readonly TextStyle Pays = new(13, Theme.Cream);

    private static readonly Picture Medallion = new(112, 112, canvas =>
    {
        canvas.Glow(2, 5, 108, 108, 54, "#00000088", 3);
        canvas.Disc(56, 56, 54, Brush.Radial(Theme.White, "#f1dfae"), Theme.Gold, 3);
        canvas.Disc(56, 56, 49, null, "#c8861f55");
    })
    { Bleed = 12 };

    private static string PaysPerDie => LanguageHelper.GetText("dice_pays_per_die", "Pays 1 per die");

    /// <summary>Low, eleven and high, then the six faces, then the fifteen pairs from 1-2 to 5-6.</summary>
    public static List<Door> Hilo()
    {
        var pairs = from low in Enumerable.Range(1, 5) from high in Enumerable.Range(low + 1, 6 - low) select (low, high);
        return
        [
            Sum("Low", Cell(0, 3, Top, 92), Navy, LanguageHelper.GetText("hilo_low", "LOW"), "3 – 10", rate: 1),
            Sum("Eleven", Cell(1, 3, Top, 92), Theme.Violet, LanguageHelper.GetText("hilo_eleven", "HI-LO"), "11", rate: 6),
            Sum("High", Cell(2, 3, Top, 92), Forest, LanguageHelper.GetText("hilo_high", "HIGH"), "12 – 18", rate: 1),
            .. Enumerable.Range(0, 6).Select(index => Face(index + 1, Cell(index, 6, Top - 97, 76))),
            .. pairs.Select((pair, index) => Pair(pair.low, pair.high, Cell(index % 5, 5, Top - 178 - (index / 5 * 53), 48))),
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
        return [.. symbols.Select((symbol, index) => Symbol(index, symbol.Id, symbol.Name, Cell(index % 3, 3, Top - (index / 3 * 168), 163)))];
    }

    private static Rect Cell(int column, int columns, float top, float height)
    {
        float pitch = (Width + Gap) / columns;
        return new Rect(new Vector2((column - ((columns - 1) / 2f)) * pitch, top - (height / 2)), new Vector2(pitch - Gap, height));
    }

    private static string PaysRate(int rate) => LanguageHelper.Format("dice_pays", "Pays {0}", rate);

    private static Door Sum(string id, Rect cell, Brush cloth, string name, string sums, int rate)
    {
        var door = new Door(id, cell, cloth, pile: new(new(59, 1), new(68, 24)));
        door.Add(new Image(Surfaces.Plate(120, 76, 8, PileCloth)), 58, 0);
        door.Add(new Label(name, Name, 104), -64, 24);
        door.Add(new Label(sums, Theme.Heading), -64, -5);
        door.Add(new Label(PaysRate(rate), Pays.Sized(15), 104), -64, -30);
        return door;
    }

    private static Door Face(int pips, Rect cell)
    {
        var door = new Door($"Face {pips}", cell, Wine, pile: new(new(27, 9), Vector2.Zero));
        door.Add(new Image(DiceArt.Die(pips), 42, 42), -30, 10);
        door.Add(new Label(PaysPerDie, Pays, cell.Size.X - 12), 0, -26);
        return door;
    }

    private static Door Pair(int low, int high, Rect cell)
    {
        var door = new Door($"Pair {low}-{high}", cell, Wine, pile: new(new(34, 0), new(16, 0)));
        door.Add(new Image(DiceArt.Die(low), 25, 25), -53, 8);
        door.Add(new Image(DiceArt.Die(high), 25, 25), -24, 8);
        door.Add(new Label(PaysRate(5), Pays.Sized(12), 62), -38, -14);
        return door;
    }

    private static Door Symbol(int index, string id, string name, Rect cell)
    {
        var door = new Door(id, cell, Teal, pile: new(new(62, 16), new(50, 54)));
        door.Add(new Image(Surfaces.Plate(112, 116, 8, PileCloth)), 61, 15);
        door.Add(new Image(Medallion) { new Image(DiceArt.Symbol(index), 86, 86) }, -58, 18);
        door.Add(new Label(name, Name.Sized(22), 112), -58, -58);
        door.Add(new Label(PaysPerDie, Pays.Sized(14), 112), 60, -60);
        return door;
    }
}
