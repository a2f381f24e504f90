/*
 * Turns the bet buttons, the tip button and the menu into requests to the server. A bet pressed
 * during the player's turn goes out at once through OnPressed, while one armed beforehand waits
 * for SendArmedAction, which OnBegin calls when the turn is announced. Both paths end in Send,
 * whose result tells whether the turn is used up. Leaving and changing the room go through a popup
 * where chips may be at stake.
 */
using Kelo.Client.Table;

namespace Kelo.Client.Games.NineK;

// The player's clicks and the requests that they become.
public partial class Main9K
{
    /// <summary>Whether the player is treated as one who has chips at stake.</summary>
    protected virtual bool IsSeated => Seats9K.IsPlayer(kit.Screen.Me);

    protected virtual Action? Rule => () => PopupErrorScript.ShowNotice(LanguageHelper.GetText(LanguageHelper.COMING_SOON, "Coming soon"));

    private static string NoticeTitle => LanguageHelper.GetText(LanguageHelper.NOTICE, "Notice");

    protected virtual void PutButtonsAway(BetAction pressed)
    {
        kit.Bets.HideAllButton();
        kit.Bets.Disable(pressed);
    }

    private void AddControls()
    {
        var screen = kit.Screen;
        var changeBet = Node.Attach(new ChangeBet(screen, mayChange: () => true));
        screen.AddMenu(new DeckMenu(_ => Back())
        {
            isWaitToQuit = false,
            onRuleClick = Rule,
            onChangeBetClick = changeBet.OnChangeBet,
            onChangeRoomClick = ChangeRoom,
        });
        screen.Hud.Add(Buttons.Gold(Language9K.TIP, Tip, 84, 38), 106, 326).Caption!.MaxWidth = 74;
        screen.AddTool(ShareFBScript.Create(diameter: 48));
        NativeHandleManager.Instance.ShowAniWatingEvent += ShowAniWatingCallback;
        kit.Bets.Pressed += OnPressed;
    }

    private void ShowAniWatingCallback(bool isShow)
    {
        if (IsSeated && isShow)
        {
            kit.Effects.startWaiting();
        }
        else if (IsSeated)
        {
            kit.Effects.stopWaiting();
        }
    }

    /// <summary>
    /// Out of turn nothing is sent, and only a fold makes a sound. In turn, a raise that Send
    /// refuses leaves the buttons and the countdown running, so the player can choose again.
    /// </summary>
    private void OnPressed(BetAction action)
    {
        if (action == BetAction.Fold)
        {
            kit.Sound.startSoundFold();
        }
        else if (isMyTurn)
        {
            kit.Sound.startSoundClick();
        }

        if (isMyTurn && Send(action, kit.Bets.Amount))
        {
            PutButtonsAway(action);
            kit.Seats.stopCountDownByPlayerId(MyPlayerId);
        }
    }

    /// <returns>Whether the turn has been taken.</returns>
    private bool SendArmedAction()
    {
        game9K.updateMoneyUserOndeck();
        // Read before the toggles are switched off, so an armed choice serves for one turn at
        // most, even if it cannot be sent. An armed raise offers all of myMoney.
        var armed = kit.Bets.MyAuto;
        kit.Bets.ToggleButtonLeftOff();
        if (armed is not { } action || !Send(action, kit.State.myMoney))
        {
            return false;
        }

        if (action == BetAction.Raise)
        {
            PutButtonsAway(action);
        }

        return true;
    }

    /// <returns>False for a raise of nothing, which is not sent.</returns>
    private bool Send(BetAction action, long amount)
    {
        if (action != BetAction.Raise)
        {
            Client.SendToRoom(action == BetAction.Fold ? CMD_CANCEL : CMD_FOLLOW);
            return true;
        }

        // Caps the raise at what the player owns: 500 asked with 300 left sends 300. An amount of
        // 0 sends nothing and returns false, so the turn stays open.
        long money = Math.Min(amount, KeloFunction.getMoneyUser(kit.Screen.Me));
        if (money > 0)
        {
            Client.SendToRoom(CMD_RAISE, new() { ["money"] = money });
            kit.Bets.Amount = 0;
            game9K.updateMoneyUserOndeck();
        }

        kit.Bets.ResetRaiseLabel();
        return money > 0;
    }

    private void Tip() => Client.SendToZone(CMD_TIP);

    private void Back()
    {
        if (IsSeated)
        {
            PopupCommonScript.Show(NoticeTitle, LanguageHelper.GetText(LanguageHelper.DO_YOU_WANT_EXIT_ROOM, "You'll lose all money. Do you want to exit? "), Client.LeaveRoom);
        }
        else
        {
            Client.LeaveRoom();
        }
    }

    private void ChangeRoom() => PopupCommonScript.Show(NoticeTitle, LanguageHelper.GetText(LanguageHelper.DO_YOU_WANT_CHANGE_ROOM, "Do you want to change room?"), () =>
    {
        // Runs as the popup's callback. The wish for another table is stored before the room is
        // left.
        kit.Screen.StoreChangeOfTable();
        IPreferences.Current.SetInt(ConstantData.KEY_PLAYER_CHANGE_ROOM_9K, 1);
        Client.LeaveRoom();
    });
}
