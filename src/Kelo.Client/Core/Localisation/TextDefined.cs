namespace Kelo.Client.Core;

/// <summary>English texts that serve as defaults, or as they stand.</summary>
public static class TextDefined
{
    public const string TITLE_PROFILE = "PROFILE";
    public const string TEXT_BTN_LABEL_CONTINUE = "CONTINUE";
    public const string TEXT_BTN_LABEL_LOGIN_FACEBOOK = "Login with Facebook";
    public const string TEXT_BTN_LABEL_CONTINUE_FACEBOOK = "Continue with Facebook";
    public const string TEXT_LABEL_ONLINE = "Online";
    public const string TEXT_LABEL_OFFLINE = "Offline";
    public const string TEXT_MSG_CHANGE_LANGUAGE = "Would you like to change the game languague to {0}?";
    public const string SETTING_VERSION_TXT = "Version {0}";
    public const string TEXT_MSG_ASK_IS_FAST = "Do you want to set game is fast?";
    public const string TEXT_LABEL_NOTE_CHANGE_NAME_FREE = "You have 1 free time to edit name";
    public const string TEXT_LABEL_NOTE_CHANGE_NAME_GOLD = "Spent 1000 chips to edit name";
    public const string TEXT_MSG_RECIEVED_CHIPS_BONUS_NEW_ACC = "Congratulations! You got {0} chips for new account";
    public const string TEXT_MSG_ENTER_NAME = "Please enter new name";
    public const string TEXT_LABEL_PROMOTE_CHIP = "<s color=#ff0000A0> {0} </s> + <color=#FFD927FF><size=+8>{1}%</color>";
}
