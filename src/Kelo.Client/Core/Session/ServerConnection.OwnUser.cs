/*
 * Reads the own user's variables from the client and keeps the LobbyManager profile in step with
 * them, along two paths. The getters pull a value through Read, which gives a fallback while the
 * client, the profile or the variable is missing. OnUserVariablesUpdate takes what the server
 * pushes, copies the changed variables into the same profile and announces most of them on
 * GUIManager. The getters raise no event.
 */
namespace Kelo.Client.Core;

// The own user's variables. Each getter also refreshes the profile with what it reads.
public sealed partial class ServerConnection
{
    private static UserProfileEntity? Profile => LobbyManager.Instance.UserProfile;

    /// <summary>
    /// A VIP level that is not known yet counts as 0. With auto_level 3, levels 0 to 2 are below
    /// and 3 is not.
    /// </summary>
    private bool IsBelowAutoLevel => GetUserVip() < LogServerManager.Instance.gameConfig.auto_level;

    public int GetUserID() => Read(UserDef.USER_ID_VARIABLE, -1, static (profile, id) => profile.userId = id);

    public int GetAvatarType() => Read(UserDef.USER_AVATAR_TYPE_VARIABLE, -1, static (profile, type) => profile.avatarType = type);

    public double GetMoney() => Read(UserDef.USER_MONEY_VARIABLE, 0.0, static (profile, money) => profile.money = money);

    public int GetRewardNumber() => Read(UserDef.USER_REWARDS_NUMBER_VARIABLE, 0, static (profile, count) => profile.rewardsNumber = count);

    public int GetInboxNumber() => Read(UserDef.USER_INBOX_NUMBER_VARIABLE, 0, static (profile, count) => profile.inboxNumber = count);

    public int GetUserVip() => Read(UserDef.USER_VIP_VARIABLE, 0, static (profile, vip) => profile.vip = vip);

    public bool IsFreeChangeName() => Read(UserDef.USER_IS_FREE_UPDATE_NAME_VARIABLE, false, static (profile, isFree) => profile.isFreeUpdateName = isFree);

    public int GetVAP() => Read(UserDef.USER_VAP, 0, static (profile, level) => profile.vAP = level);

    public string GetEmail() => Read(UserDef.USER_EMAIL_VARIABLE, "");

    /// <summary>
    /// Below the auto level a known country is reported as COUNTRY_CODE_VN, and the profile's
    /// countryCode stays untouched. An unknown country gives the empty fallback at any level.
    /// </summary>
    public string GetCountryCode() => CheckIsValid(UserDef.USER_COUNTRY_CODE) && IsBelowAutoLevel
        ? ConstantData.COUNTRY_CODE_VN
        : Read(UserDef.USER_COUNTRY_CODE, "", static (profile, code) => profile.countryCode = code);

    public bool IsCountryCodeMM() => GetCountryCode() is ConstantData.COUNTRY_CODE_MM or ConstantData.COUNTRY_CODE_HK;

    /// <summary>Whether the top-up shop is open to the player.</summary>
    public bool GetIsMau() =>
        LobbyManager.Instance.BomMauChanelInfos.Count > 0 && !IsBelowAutoLevel && Read(UserDef.USER_IS_MAU, false, static (profile, isMau) => profile.isMau = isMau);

    /// <summary>
    /// Read relies on this for its null-forgiving access to the client, the user and the profile.
    /// </summary>
    private bool CheckIsValid(string name) => Profile is not null && gameClient?.MySelf?.Variables.ContainsKey(name) == true;

    private T Read<T>(string name, T fallback, Action<UserProfileEntity, T>? store = null)
    {
        if (!CheckIsValid(name))
        {
            // The fallback is not stored, so the profile keeps its last value.
            return fallback;
        }

        var value = gameClient!.MySelf!.Variables.Require<T>(name);
        store?.Invoke(Profile!, value);
        return value;
    }

    private void OnUserVariablesUpdate(UserVariablesUpdated update)
    {
        // The profile is captured once here, so all copies below write to the same object.
        if (!update.User.IsItMe || Profile is not { } profile)
        {
            return;
        }

        // Each Copy announces before the next one stores: when one update changes money and VIP, a
        // money listener still finds the old VIP in the profile.
        Copy(UserDef.USER_MONEY_VARIABLE, money => profile.money = money, GUIEvent.GUI_USER_VARIABLE_UPDATE_MONEY);
        Copy(UserDef.USER_FULL_NAME_VARIABLE, name => profile.fullName = name, GUIEvent.GUI_USER_VARIABLE_UPDATE_NAME);
        Copy(UserDef.USER_INBOX_NUMBER_VARIABLE, count => profile.inboxNumber = count, GUIEvent.GUI_USER_VARIABLE_UPDATE_INBOX);
        Copy(UserDef.USER_REWARDS_NUMBER_VARIABLE, count => profile.rewardsNumber = count, GUIEvent.GUI_USER_VARIABLE_UPDATE_REWARDS);
        Copy(UserDef.USER_VIP_VARIABLE, vip => profile.vip = vip, GUIEvent.GUI_USER_VARIABLE_UPDATE_VIP);
        // Without an announcement to infer it from, the type must be spelled out.
        Copy<int>(UserDef.USER_AVATAR_TYPE_VARIABLE, type => profile.avatarType = type);
        Copy<bool>(UserDef.USER_IS_FREE_UPDATE_NAME_VARIABLE, isFree => profile.isFreeUpdateName = isFree);
        Copy(UserDef.USER_IS_MAU, isMau => profile.isMau = isMau, GUIEvent.GUI_USER_VARIABLE_UPDATE_ISMAU);

        void Copy<T>(string name, Action<T> store, GUIEvent<T>? announcement = null)
        {
            // A changed value that is null or of another type is skipped without an event; an int
            // 500, for instance, does not match the double that money expects.
            if (update.ChangedVars.Contains(name) && update.User.Variables[name] is T value)
            {
                // Stored first, so that listeners already find the new value in the profile.
                store(value);
                if (announcement is not null)
                {
                    GUIManager.Instance.NotifyGUIEvent(announcement, value);
                }
            }
        }
    }
}
