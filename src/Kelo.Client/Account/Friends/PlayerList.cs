namespace Kelo.Client.Account;

/// <summary>Rows of players in two scrolling columns, or a note when there are none.</summary>
public sealed class PlayerList : Node
{
    /// <summary>The most rows shown, each with a photo to fetch; a server may list any number.</summary>
    public const int MaxRows = 100;

    private readonly Grid rows = new(columns: 2, PlayerRow.Width + Theme.Gap, PlayerRow.Height + 12);
    private readonly Label emptyNote;

    public PlayerList(string name, string whenEmpty)
    {
        Add(Controls.List(name, 1230, 440, rows));
        emptyNote = Add(new Label(whenEmpty, Theme.Note.Sized(22), 900));
    }

    public void Show(IEnumerable<PlayerRow> players)
    {
        rows.DestroyChildren();
        foreach (var row in players.Take(MaxRows))
        {
            rows.Add(row);
        }

        emptyNote.Active = rows.Children.Count == 0;
    }
}
