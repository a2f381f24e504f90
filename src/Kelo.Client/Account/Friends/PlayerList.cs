namespace Kelo.Client.Account;

/// <summary>Rows of players in two scrolling columns, or a note when there are none.</summary>
public sealed class PlayerList : Node
{
    private readonly VirtualList rows;
    private readonly Label emptyNote;
    private Func<int, PlayerRow> rowAt = _ => throw new InvalidOperationException("The list is empty.");
    private Func<int, int> idAt = _ => 0;

    public PlayerList(string name, string whenEmpty)
    {
        // A row is made only while it is in view, and with it goes the fetch of its photo.
        rows = new(columns: 2, PlayerRow.Width + Theme.Gap, PlayerRow.Height + 12, () => new Node("Row"), Fill)
        {
            KeyOf = index => idAt(index),
            Unbind = row => row.DestroyChildren(),
        };
        Add(Controls.List(name, 1230, 440, rows));
        emptyNote = Add(new Label(whenEmpty, Theme.Note.Sized(22), 900));
    }

    /// <param name="idOf">Tells the players apart.</param>
    public void Show<T>(IReadOnlyList<T> players, Func<T, PlayerRow> rowOf, Func<T, int> idOf)
    {
        (rowAt, idAt) = (index => rowOf(players[index]), index => idOf(players[index]));
        rows.Reset(players.Count);
        emptyNote.Active = players.Count == 0;
    }

    private void Fill(Node row, int index)
    {
        row.DestroyChildren();
        row.Add(rowAt(index));
    }
}
