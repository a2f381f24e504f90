namespace Kelo.Client.Table.Banker;

/// <summary>What a player or the dealer can do with a hand.</summary>
public enum CardAction
{
    None,
    Draw,
    Stand,
    ShowChosen,
    ShowAll,
}
