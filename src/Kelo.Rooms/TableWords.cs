namespace Kelo.Rooms;

/// <summary>What a client and a table's server both speak: the tables' command names, and the counts behind their numbers.</summary>
public static class TableWords
{
    /// <summary>The stakes that a table's "listBetMoney" offers.</summary>
    public const int StakeChoices = 6;

    /// <summary>The faces that a public "emoji" message's value counts.</summary>
    public const int ChatFaces = 12;

    /// <summary>The canned phrases that a public "phrase" message's value counts.</summary>
    public const int ChatPhrases = 21;

    public const string ChatEmoji = "emoji";
    public const string ChatPhrase = "phrase";

    public const string UsersSuggest = "getUsersSuggest";
    public const string ChangeTableBet = "changeTableBet";
    public const string KickUser = "kickUser";
    public const string BeingKicked = "beingKicked";
    public const string ChangeRoom = "userChangeRoom";

    public static class Banker
    {
        public const string ChangeState = "changeState";
        public const string Dealing = "dealing";
        public const string NextCard = "nextCard";
        public const string ChangeDealer = "changeDealer";
        public const string TableInfo = "tableInfo";
        public const string ChosenShowdown = "resultChosenPlayerShowdown";
        public const string AllShowdown = "resultAllShowdown";
        public const string AllPlayerBet = "allPlayerBet";
        public const string PlayerBet = "playerBet";
        public const string KeloHand = "keloHand";
        public const string DealerCountDown = "countDownForDealerDrawCardOrShowHand";
        public const string StopDealerCountDown = "stopCountDownForDealerChoseUserToShowDown";
        public const string BreakGame = "breakGame";
        public const string ClearGame = "clearGame";

        public const string Draw = "playerDealMoreCard";
        public const string GetTableInfo = "getTableInfo";
        public const string ShowDownChosen = "dealerChoseUserToShowDown";
        public const string ShowDownAll = "dealerChoseShowDown";
        public const string Stand = "playerDoNotDealMoreCard";
        public const string RequestExit = "userRequestExitRoom";
        public const string CancelExit = "userCancelRequestExitRoom";
        public const string LogDealtCards = "clientLogDealCards";

        /// <summary>Pokdeng's turns; a draw and a pass go by the same name in both directions.</summary>
        public const string InTurn = "playerInturn";
        public const string InTurnDraw = "playerInTurnToDealMoreCard";
        public const string InTurnPass = "playerInTurnToPassTurn";
    }

    public static class Dice
    {
        public const string StartGame = "startGame";
        public const string FinishGame = "finishGame";
        public const string GetStatus = "getRoomStatus";
        public const string History = "getHistory";
        public const string Bet = "sendBetInfo";
        public const string AllIn = "allInBet";
        public const string Withdraw = "todrawBetInfo";
        public const string Double = "doubleBet";
        public const string RequestExit = "requestExitRoom";

        /// <summary>The "lobby" of an exit: back to the game's table list.</summary>
        public const int ExitToTableList = 1;

        /// <summary>The "reason" of an exit.</summary>
        public const int ExitAsked = 0;
        public const int ExitIdle = 1;
        public const int ExitOutOfMoney = 2;
    }

    public static class NineK
    {
        public const string Start = "start";
        public const string ReceiveCards = "recvcards";
        public const string Begin = "begin";
        public const string Finish = "finish";
        public const string Raise = "raise";
        public const string Cancel = "cancel";
        public const string Follow = "follow";
        public const string Tip = "tip";
        public const string EndCircle = "endCircle";
        public const string HandState = "handState";
    }
}
