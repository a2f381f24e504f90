/*
 * Holds compile-time constants, which is why PreloadHandleEvents can use the commands as case
 * labels. A command is sent and its reply recognised by the same constant, so one value serves
 * both directions. The values are a contract with what lies outside the program: a changed command
 * or message key no longer matches the server, and a changed preference key no longer finds what
 * was saved. The constants' own names are free to change, the texts are not.
 */
namespace Kelo.Client.Core;

/// <summary>The names shared with the server and the preference store. Their odd spellings are the server's.</summary>
public static class ConstantData
{
    /// <summary>Seconds of real time that the client waits for the server.</summary>
    public const double TIMEOUT = 30;

    /// <summary>
    /// Being public constants, these are copied into each assembly that uses them, so a changed
    /// value takes effect there only after a rebuild.
    /// </summary>
    public const int SWITCH_OFF = 0;
    public const int SWITCH_ON = 1;
    /// <summary>
    /// Zero is a real source here, so a missing one needs another value; UserProfileEntity uses -1.
    /// </summary>
    public const int USER_SOURCE_FACEBOOK = 0;
    public const int USER_SOURCE_PLAYNOW = 2;

    // Commands of the session
    public const string EXT_ON_BACKGROUND = "onBackground";
    public const string EXT_ON_FOREGROUND = "onForeground";
    public const string EXT_LIFE_TIME_FREE_CHIP = "lifeTimeFreeChips";
    public const string EXT_LINK_ACCOUNT = "linkAccountIngame";
    public const string EXT_CHANGE_PWD = "changeLinkAccountIngamePassword";
    public const string EXT_REWARD_VIDEO_ADS_FINISHED = "finishedVideoAds";
    public const string EXT_REWARD_VIDEO_ADS_REMAINING = "getTotalVideoAdsRemain";
    public const string USER_UP_VIP_LV = "userUpVipLv";
    /// <summary>
    /// Preloading sends no request for this one. It acts on it whatever the error code, and gives
    /// up the remaining loads.
    /// </summary>
    public const string USER_BANNED = "userBanned";
    public const string EXT_BUDDY_NOTIFY_HAVE_REQ_BUDDY = "notiReqBuddy";

    // Commands of the start-up and the lobbies
    public const string GET_PROFILE_CMD = "getProfiler";
    public const string GET_LISTGAME = "getListGame";
    /// <summary>
    /// OnLoadTopVip sends it when the configuration gives no address for the list; the rows come
    /// back under "lVip".
    /// </summary>
    public const string EXT_TOP_VIP = "topVip";
    /// <summary>
    /// Sent with the app's identifier and version. The reader takes the reply's "paymentCateArr"
    /// only when "ret" is present too.
    /// </summary>
    public const string EXT_BOMMAU_GET_ENABLE_CHANEL = "getListBomMauChannelV2";
    public const string EXT_ROOM_AUTO_JOIN = "autoJR";
    public const string EXT_ROOM_AUTO_JOIN_LAST_ROOM = "autoJLR";
    public const string EXT_ROOM_JOIN = "joinRoom";
    public const string EXT_SUGGEST_PIVOT = "suggestPivot";
    public const string CREATE_ROOM_CMD = "createRoom";
    public const string EXT_CHANGE_AVATAR = "changeAvartar";
    public const string EXT_CHANGE_NAME = "changeName";
    /// <summary>
    /// The value lacks an "s" that the constant's name has, as does its counterpart below; the two
    /// spellings must not be brought into line.
    /// </summary>
    public const string EXT_ROOM_GROUP_SUBSCRIBE = "subcribeGroup";
    public const string EXT_ROOM_GROUP_UNSUBSCRIBE = "unSubcribeGroup";
    public const string EXT_GET_GLOBAL_CHAT_HISTORY = "getPublicChatHistory";
    public const string EXT_AUTO_BONUS_NEW_ACC = "bonusNewAcc";
    public const string EXT_AUTO_NOTIFY_INGAME = "notifyIngame";
    public const string EXT_BANNER_SHOWN = "bannerShown";
    /// <summary>
    /// Taken from TableWords, so that both classes hold one text; change it there.
    /// </summary>
    public const string CHANGE_TABLE_BET = TableWords.ChangeTableBet;

    // Commands of the vault, the inbox, friends and rewards
    public const string EXT_SAFE_GET_FROM_FRIEND = "getSafeFromFriend";
    public const string EXT_SAFE_GET_FROM_MYSELF = "getSafeFromMyself";
    /// <summary>
    /// Shares its value with EXT_SEND_TO_FRIEND, so a switch cannot have a case for each: the
    /// compiler rejects the duplicate label.
    /// </summary>
    public const string EXT_SAFE_SEND_TO_FRIEND = "sendToFriend";

    /// <summary>The same command; the main game's table matches its gift's reply by this name.</summary>
    public const string EXT_SEND_TO_FRIEND = "sendToFriend";
    public const string EXT_SAFE_SEND_TO_MYSELF = "sendToMyself";
    public const string EXT_SAFE_RECEIVE = "receiveSafe";
    public const string EXT_SAFE_TAKE_OUT_MONEY = "takeOutMoney";
    public const string EXT_BUDDY_ADD_BUDDY = "addBuddy";
    public const string EXT_BUDDY_ACCEPT_BUDDY = "acceptBuddy";
    /// <summary>
    /// OnLoadProfile sends it, and a non-empty "listReqFriend" in the reply turns on the notice of
    /// new requests.
    /// </summary>
    public const string EXT_BUDDY_GET_REQ_BUDDY = "getReqBuddy";
    public const string EXT_BUDDY_CANCLE_REQ_BUDDY = "cancleReqBuddy";
    public const string EXT_BUDDY_REMOVE_BUDDY = "removeBuddy";
    public const string EXT_BUDDY_FIND_USER_BY_ID = "findUserById";
    public const string CMD_DAILY_LOGIN_INFO = "getRecvChipDailyInfo";
    public const string CMD_RECEIVE_DAILY_GIFT = "recvChipDaily";
    public const string CMD_FREE_CHIP_INFO = "getIntermissionInfo";
    public const string CMD_RECEIVE_FREE_CHIP = "recvChipByIntermission";
    public const string CMD_RECEIVE_GIFT_CODE = "receiveGiftCode";
    public const string EXT_RECEIVE_CHIP_BY_SHARE_FB = "receiveChipByShareFB";

    // Commands to the table room
    public const string EXT_KICK_USER = TableWords.KickUser;
    /// <summary>
    /// Like its neighbours, an alias of the text in TableWords, not a second definition.
    /// </summary>
    public const string EXT_BEING_KICKED = TableWords.BeingKicked;
    public const string USER_CHANGE_ROOM = TableWords.ChangeRoom;

    // Keys of messages and variables
    public const string EXT_ERROR_CODE = "err_code";
    /// <summary>
    /// Has the same text as USER_VARIABLE_USERID, just as the room's and the user's money are both
    /// "money". Which one is meant depends on the object that is read, not on the key.
    /// </summary>
    public const string ROLE_USER_ID = "userId";
    public const string ERROR_MESSAGE = "errorMessage";
    public const string ROOM_ID = "roomId";
    public const string ROOM_GROUP_ID = "groupId";
    public const string ROOM_VARIABLE_MONEY = "money";
    public const string ROOM_VARIABLE_MAX_USER = "maxUser";
    public const string ROOM_VARIABLE_IS_FAST = "isFast";
    /// <summary>
    /// These user variables carry no $, unlike the buddy variables that BuddyEntity reads, such as
    /// "$fullName"; the two sets of keys are not interchangeable.
    /// </summary>
    public const string USER_VARIABLE_FULLNAME = "fullName";
    public const string USER_VARIABLE_USERID = "userId";
    public const string USER_VARIABLE_MONEY = "money";
    public const string USER_VARIABLE_AVATAR = "avatar";
    public const string USER_VARIABLE_AVATARTYPE = "avatarType";
    public const string USER_VARIABLE_VIP = "vip";
    public const string USER_VARIABLE_PLAYER_INFO = "playerInfo";
    public const string USER_VARIABLE_PLAYER_INFO_MONEY_INGAME = "moneyIngame";

    // Languages and countries
    public const string EN_LANG = "en";
    /// <summary>
    /// Languages are in lower case and countries in upper case, and their letters can differ:
    /// Burmese is "my", while Myanmar is "MM".
    /// </summary>
    public const string MY_LANG = "my";
    public const string TH_LANG = "th";
    public const string ID_LANG = "id";
    public const string COUNTRY_CODE_MM = "MM";
    public const string COUNTRY_CODE_TH = "TH";
    public const string COUNTRY_CODE_ID = "ID";
    public const string COUNTRY_CODE_HK = "HK";
    public const string COUNTRY_CODE_VN = "VN";

    // Hand types of Pokdeng
    public const string CARDS_TYPE_STRAGIHT_FLUSH = "STRAGIHT_FLUSH";
    /// <summary>
    /// Compare the whole text, not its beginning: "TRIBLE" is also how "TRIBLE_ROYAL" starts.
    /// </summary>
    public const string CARDS_TYPE_TRIBLE_ROYAL = "TRIBLE_ROYAL";
    public const string CARDS_TYPE_TRIBLE = "TRIBLE";
    public const string CARDS_TYPE_POK8 = "POK8";
    public const string CARDS_TYPE_POK9 = "POK9";

    // Preferences
    public const string KEY_TIMESTAMP = "Kelo.Timestamp";
    /// <summary>
    /// A new text for a preference key abandons the value saved under the old one. With
    /// KEY_TIMESTAMP, GetFirstTimeStamp would find nothing and make a new time.
    /// </summary>
    public const string KEY_LANGUAGE = "Kelo.systemLanguage";
    public const string KEY_MUSIC = "Kelo.Music";
    public const string KEY_LOGIN_NAME = "Kelo.LoginName";
    public const string KEY_USER_ID = "Kelo.UserId";
    public const string KEY_LOGINMAIL = "Kelo.LoginMail";
    /// <summary>
    /// Read by OnLoadProfile, which sends it as "ClientIP".
    /// </summary>
    public const string KEY_USER_IP = "Kelo.UserIP";
    public const string KEY_ENABLE_REGISTER = "Kelo.KeyEnableRegister";
    /// <summary>
    /// Set to 1, together with KEY_POPUP_INVITATION_ENABLE, each time preloading finishes, just
    /// before the lobby opens.
    /// </summary>
    public const string KEY_NEED_RQ_BN = "Kelo.NeedRequestBn";
    public const string KEY_POPUP_INVITATION_ENABLE = "Kelo.PopupInvitationEnable";
    public const string KEY_SHOW_POPUP_OUT_MONEY = "Kelo.showpopup_outmoney";
    /// <summary>
    /// This key and the two below have no "Kelo." prefix; adding one would make them different
    /// keys.
    /// </summary>
    public const string KEY_CHANGE_ROOM_MONEY_REQ = "changeRoomMoneyReq";
    public const string KEY_ROOM_NAME = "roomName";
    public const string KEY_PLAYER_CHANGE_ROOM_9K = "playerChangeRoom9k";

    // Kept in the secret store, never in the preferences
    public const string KEY_DEVICE_ID = "Kelo.DeviceId";
    /// <summary>
    /// The prefix is the same as that of the preferences, so the text of a key does not tell which
    /// store to ask.
    /// </summary>
    public const string KEY_GENERATEDID = "Kelo.GENERATEDID";
    public const string KEY_LOGIN_SESSION = "Kelo.LoginSession";
    public const string KEY_LOGINKEY = "Kelo.LoginKey";
}
