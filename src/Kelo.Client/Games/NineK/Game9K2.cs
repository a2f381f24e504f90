namespace Kelo.Client.Games.NineK;

/// <summary>What a 9K2 table shows beyond a 9K table: the third card. Stakes, pot and switches carry on from the first deal.</summary>
public sealed class Game9K2(Kit9K kit, DistributeCard2 distributeCard2) : Game9K(kit, distributeCard2)
{
    public void startGame2()
    {
        EndDeal(distributeCard2.CardPerUser);
        StartDeal(start2());
    }

    private IEnumerable<Wait> start2()
    {
        yield return Wait.RealSeconds(1);
        yield return Wait.For(distributeCard2.animationDistributeCard2(myCardIndex));
        ShowMyHand();
    }
}
