namespace Kelo.Client.Games.NineK;

/// <summary>The controller of a 9K2 table, which tells the two deals apart by counting the times that it is sent cards.</summary>
public sealed class Main9K2(Kit9K kit, Game9K2 game9K2) : Main9K(kit, game9K2)
{
    private int round;

    protected override bool IsSeated => true;

    protected override Action? Rule => null;

    protected override void OnCreate()
    {
        base.OnCreate();
        Kit.Effects.startWaiting();
    }

    protected override void OnCards(ParamObject data)
    {
        round++;
        game9K2.myCardIndex.AddRange(data.Cards().Take(Messages9K.HandSize - game9K2.myCardIndex.Count));
        game9K2.TypeCards = data.GetString("typecards") ?? "";
    }

    protected override void OnDeal(int playerIdD)
    {
        if (round == 1)
        {
            base.OnDeal(playerIdD);
        }
        else if (round == 2)
        {
            game9K2.startGame2();
        }
    }

    protected override void OnHandState(HandState9K hand)
    {
        round = Math.Max(0, hand.MyCards.Length - 1);
        base.OnHandState(hand);
    }

    protected override void OnFinish(ParamObject data)
    {
        round = 0;
        base.OnFinish(data);
    }

    // Here only a fold that is seen dims a seat.
    protected override void DimFolded()
    {
    }

    // Here the buttons stay until the next turn or the showdown.
    protected override void PutButtonsAway(BetAction pressed)
    {
    }
}
