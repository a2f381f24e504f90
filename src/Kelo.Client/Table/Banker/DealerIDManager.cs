namespace Kelo.Client.Table.Banker;

/// <summary>Who the table's dealer is, and the marker that shows it.</summary>
public sealed class DealerIDManager(SeatRoster seats, DealerBankController marker)
{
    /// <summary>The dealer's player id; -1 when none is known.</summary>
    public int dealerID { get; private set; } = -1;

    public void ChangeDealerID(int id, bool glides)
    {
        dealerID = id;
        marker.moveDealerBank(seats.SpotsOf(id)?.Bank, glides);
    }
}
