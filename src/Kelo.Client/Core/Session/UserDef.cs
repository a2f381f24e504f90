/*
 * Holds the keys by which ServerConnection looks up the own user's variables. The strings are the
 * contract with the server and must keep its spelling, as in "totalAvailableInboxs", whatever the
 * constant is called. A key that the server does not send causes no error: Read returns its
 * fallback and Copy does nothing.
 */
namespace Kelo.Client.Core;

/// <summary>The own user's variables. The profile reply uses the same names.</summary>
public static class UserDef
{
    public const string USER_ID_VARIABLE = "userId";
    public const string USER_AVATAR_VARIABLE = "avatar";
    public const string USER_AVATAR_TYPE_VARIABLE = "avatarType";
    public const string USER_VIP_VARIABLE = "vip";
    public const string USER_EMAIL_VARIABLE = "email";
    public const string USER_IS_FREE_UPDATE_NAME_VARIABLE = "isFreeUpdateName";
    public const string USER_FULL_NAME_VARIABLE = "fullName";
    public const string USER_MONEY_VARIABLE = "money";
    public const string USER_VIP_POINT_VARIABLE = "vipPoint";
    public const string USER_NEXT_POINT_VARIABLE = "nextPoint";
    public const string USER_REWARDS_NUMBER_VARIABLE = "totalAvailableRewards";
    public const string USER_INBOX_NUMBER_VARIABLE = "totalAvailableInboxs";
    public const string USER_INBOX_LAST_LOGIN_DAY = "lastLoginDay";
    public const string USER_INBOX_LAST_PAY_DAY = "lastPayDay";
    public const string USER_INBOX_USERNAME = "userName";
    public const string USER_INBOX_AMOUNT_PAY = "totalMoneyBought";
    /// <summary>
    /// OnUserVariablesUpdate does not copy this one or USER_VAP, so a pushed change reaches the
    /// profile through their getters.
    /// </summary>
    public const string USER_COUNTRY_CODE = "countryCode";
    public const string USER_VAP = "vAP";
    public const string USER_IS_MAU = "isMau";
    public const string USER_IS_PROTECTED = "isProtected";
    public const string USER_SOURCE = "source";
}
