/*
 * Builds the profile button with avatar, name and VIP badge, then fills it from the stored profile
 * or, if there is none, asks the server. Both ways end in InitUserProfile. Later replies about a
 * new name or avatar change just the part that they concern.
 */
namespace Kelo.Client.Lobby;

/// <summary>The player's picture, name and level in the lobby's top left corner.</summary>
public sealed class PlayerSummary(RoomClient client) : Component
{
    /// <summary>
    /// Limits the text shown here. The stored name keeps its full length.
    /// </summary>
    private const int MaxNameLength = 15;

    private readonly AvatarScript panelAvatar = new(74);
    private readonly Label textPlayerName = new("", Theme.Heading.Left, 175);
    private readonly Image imageVipIcon = new(Surfaces.Pill(64, 22, Theme.Gold));
    private readonly Label textVip = new("", Theme.Small.In(Theme.OnGold).Sized(13), 56);

    public Button ProfileButton { get; } = new("Profile", new Vector2(270, 84));

    protected override void OnCreate()
    {
        Node.Add(ProfileButton, -485, LobbyFrame.HeaderY);
        ProfileButton.Add(panelAvatar, -95, 0);
        ProfileButton.Add(textPlayerName, -45, 14);
        ProfileButton.Add(imageVipIcon, -13, -17).Add(textVip);
        // Hides the badge until a profile brings the real level.
        OnLoadVipIcon(0);
    }

    protected override void OnStart()
    {
        // Registered before the request below, so that the reply has a handler.
        Own(client.OnSuccess(ConstantData.GET_PROFILE_CMD, UpdateUserProfile));
        Own(client.OnSuccess(ConstantData.EXT_CHANGE_NAME, OnExtChangeNameResponse));
        Own(client.OnSuccess(ConstantData.EXT_CHANGE_AVATAR, OnExtChangeAvatarResponse));
        if (LobbyManager.Instance.UserProfile is { } profile)
        {
            InitUserProfile(profile);
        }
        else
        {
            client.SendToZone(ConstantData.GET_PROFILE_CMD, LobbyFrame.FirstRequest());
        }
    }

    /// <summary>
    /// Stores the profile before showing it, so that a later start finds it and sends no request.
    /// </summary>
    private void UpdateUserProfile(ParamObject data) => InitUserProfile(LobbyManager.Instance.UserProfile = UserProfileEntity.Create(data));

    private void InitUserProfile(UserProfileEntity profile)
    {
        ServerConnection.Instance.GetMoney(); // catches up on changes made while no scene listened
        GUIManager.Instance.NotifyGUIEvent(GUIEvent.GUI_USER_VARIABLE_UPDATE_MONEY, profile.money);
        textPlayerName.Text = TextUtils.FormatName(profile.fullName, MaxNameLength);
        panelAvatar.LoadAvatar(profile.avatar, profile.avatarType);
        OnLoadVipIcon(ServerConnection.Instance.GetUserVip());
    }

    /// <summary>
    /// Level 0 turns the badge off together with the label inside it, so "VIP 0" is not seen; level
    /// 3 shows "VIP 3".
    /// </summary>
    private void OnLoadVipIcon(int vipLevel) => (imageVipIcon.Active, textVip.Text) = (vipLevel > 0, $"VIP {vipLevel}");

    private void OnExtChangeAvatarResponse(ParamObject data) => panelAvatar.LoadAvatar(data.GetString("avatar"), data.GetInt("avatarType"));

    private void OnExtChangeNameResponse(ParamObject data)
    {
        string name = data.Require<string>("name");
        textPlayerName.Text = TextUtils.FormatName(name, MaxNameLength);
        // Keeps the stored profile in step, since the next lobby start reads the name from there.
        // Without a profile the assignment is skipped.
        LobbyManager.Instance.UserProfile?.fullName = name;
    }
}
