using Kelo.Client.Table;

namespace Kelo.Client.Games.NineK;

/// <summary>The cards of a 9K2 table: two in the first deal, and the third in a second.</summary>
public sealed class DistributeCard2(TableScreen screen, Seats9K seats, Game9KAnimation game9KAnimation, Game9KSound game9KSound)
    : DistributeCard(screen, seats, game9KAnimation, game9KSound)
{
    public override int CardPerUser => 2;

    /// <summary>The own card arrives face up.</summary>
    public IEnumerable<Wait> animationDistributeCard2(IReadOnlyList<int> myCards) => DealRounds(held: CardPerUser, rounds: 1, () => StackCardMe!.latBai(myCards));
}
