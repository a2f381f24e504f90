namespace Kelo.Client.Core;

/// <summary>The own player. The session keeps it current from his user variables.</summary>
public sealed record UserProfileEntity
{
    public int userId { get; set; } = -1;

    /// <summary>The address of his picture, which counts when <see cref="avatarType"/> is -1.</summary>
    public string avatar { get; set; } = "";

    public int avatarType { get; set; }

    public string fullName { get; set; } = "";

    public double money { get; set; }

    public int vip { get; set; }

    public bool isFreeUpdateName { get; set; }

    public long vipPoint { get; init; }

    public long nextPoint { get; init; }

    public int rewardsNumber { get; set; }

    public int inboxNumber { get; set; }

    public string lastLoginDay { get; init; } = "";

    public string lastPayDay { get; init; } = "";

    public string userName { get; init; } = "";

    public long amountPay { get; init; }

    public string countryCode { get; set; } = "";

    /// <summary>The VIP level from which the shop offers its web payment channels.</summary>
    public int vAP { get; set; } = 10;

    public bool isMau { get; set; }

    /// <summary>Whether the account has a password of its own.</summary>
    public bool isProtected { get; set; }

    public int source { get; init; } = -1;

    /// <summary>Reads a profile reply; a missing key leaves its default.</summary>
    public static UserProfileEntity Create(ParamObject obj) => new()
    {
        userId = obj[UserDef.USER_ID_VARIABLE] as int? ?? -1,
        avatar = obj.GetString(UserDef.USER_AVATAR_VARIABLE) ?? "",
        avatarType = obj.GetInt(UserDef.USER_AVATAR_TYPE_VARIABLE),
        fullName = obj.GetString(UserDef.USER_FULL_NAME_VARIABLE) ?? "",
        money = obj.GetLong(UserDef.USER_MONEY_VARIABLE),
        vip = obj.GetInt(UserDef.USER_VIP_VARIABLE),
        isFreeUpdateName = obj.GetBool(UserDef.USER_IS_FREE_UPDATE_NAME_VARIABLE),
        vipPoint = obj.GetLong(UserDef.USER_VIP_POINT_VARIABLE),
        nextPoint = obj.GetLong(UserDef.USER_NEXT_POINT_VARIABLE),
        rewardsNumber = obj.GetInt(UserDef.USER_REWARDS_NUMBER_VARIABLE),
        inboxNumber = obj.GetInt(UserDef.USER_INBOX_NUMBER_VARIABLE),
        lastLoginDay = obj.GetString(UserDef.USER_INBOX_LAST_LOGIN_DAY) ?? "",
        lastPayDay = obj.GetString(UserDef.USER_INBOX_LAST_PAY_DAY) ?? "",
        userName = obj.GetString(UserDef.USER_INBOX_USERNAME) ?? "",
        amountPay = obj.GetLong(UserDef.USER_INBOX_AMOUNT_PAY),
        isProtected = obj.GetBool(UserDef.USER_IS_PROTECTED),
        source = obj[UserDef.USER_SOURCE] as int? ?? -1,
    };
}
