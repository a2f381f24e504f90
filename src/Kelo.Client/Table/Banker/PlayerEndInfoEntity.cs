namespace Kelo.Client.Table.Banker;

public enum Outcome
{
    Loss = -1,
    Tie,
    Win,
}

/// <summary>One player's result in a showdown.</summary>
/// <param name="money">What a winner is paid from the bank, or what a loser has lost.</param>
/// <param name="bankMoney">The bank once this player has been settled.</param>
/// <param name="countNhanWin">The hand's multiplier.</param>
public sealed record PlayerEndInfoEntity(int playerId, HandInfo Hand, long money, long bankMoney, Outcome Outcome, int countNhanWin, bool isDealer)
{
    /// <summary>Null for an entry that cannot be read or names no player.</summary>
    /// <param name="readHandKind">Throws for a kind of hand of the wrong type.</param>
    public static PlayerEndInfoEntity? Read(ParamObject entry, Func<ParamObject, Outcome> readOutcome, Action<ParamObject> readHandKind)
    {
        try
        {
            readHandKind(entry);
            var hand = new HandInfo(entry.ContainsKey("playerCards") ? CardModel.ReadValues(entry, "playerCards") : [], entry.GetInt("total"), entry);
            var info = new PlayerEndInfoEntity(
                entry.GetInt("playerId"), hand, entry.GetMoney("money"), entry.GetMoney("bankMoney"), readOutcome(entry), entry.GetInt("multipleWinTimes"), entry.GetBool("isDealer"));
            return info.playerId == 0 ? null : info;
        }
        catch (ProtocolException error)
        {
            Log.Info($"result entry dropped: {error.Message}");
            return null;
        }
    }
}
