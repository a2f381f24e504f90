/*
 * Builds the profile dialog once and refills it from the session each time it is shown. Choosing a
 * portrait only previews it, and the Set button sends the choice to the server. A successful
 * rename comes back as a server reply and goes through SetName, as does the name on showing. The
 * account buttons belong to AccountForms, which is refreshed along with the rest.
 */
namespace Kelo.Client.Account;

/// <summary>The player's own card: his avatar and the others to choose from, his name, and his account's password.</summary>
/// <param name="showRename">Opens the lobby's rename popup.</param>
public sealed class PanelProfileScript(RoomClient client, Action showRename) : Component
{
    private const int MaxNameLength = 15;
    private const float CardX = -276;
    private const float GridX = 172;

    private readonly AvatarScript panelAvatar = new(PhotoCache.LargestDiameter);
    private readonly Image imageVipIcon = new(null, 51, 27);
    private readonly Label textName = new("", Theme.Heading, 190);
    private readonly Image imageEdit = new(Icon.Pencil.ToPicture(20));
    private readonly Label textID = new("", Theme.Note.Sized(19), 260);
    private readonly ToggleGroup avatars = new();
    private readonly Button panelName = new("Name", Surfaces.Plate(270, 50, 12, Theme.Well, Theme.Hairline), showRename);
    /// <summary>
    /// Holds textName while the rename button is hidden; the one label moves between the two.
    /// </summary>
    private readonly Node plainName = new();
    private BasePanelTransition basePanelTransition = null!;
    private AccountForms forms = null!;

    private static ServerConnection Session => ServerConnection.Instance;

    public void TogglePanel() => basePanelTransition.TogglePanel();

    protected override void OnCreate()
    {
        var dialog = Controls.Dialog(920, 560, LanguageHelper.GetText("profile_title", TextDefined.TITLE_PROFILE), TogglePanel);
        var card = dialog.Add(new Image(Surfaces.Plate(310, 446, Theme.Radius, Theme.Raised)), CardX, -28);
        card.Add(panelAvatar, 0, 122).Add(imageVipIcon, 52, -52);
        card.Add(panelName, 0, 0).Add(imageEdit, Anchor.Right, 14);
        card.Add(plainName);
        card.Add(textID, 0, -52);
        forms = card.Add(new Node(), 0, -166).Attach(new AccountForms());
        AddAvatars(dialog);

        basePanelTransition = BasePanelTransition.Modal(dialog);
        basePanelTransition.SetPanelShowingCallback(OnPanelShowing);
        Own(client.OnSuccess(ConstantData.EXT_CHANGE_NAME, data => SetName(data.GetString("name"))));
    }

    private void AddAvatars(Node dialog)
    {
        dialog.Add(new Label(LanguageHelper.GetText("profile_choose_avatar", "Choose your avatar"), Theme.Strong, 480), GridX, 180);
        var transformAvatar = new Grid(columns: 4, cellWidth: 124, cellHeight: 108);
        dialog.Add(Controls.List("Avatars", 516, 326, transformAvatar), GridX, -8);
        // A tile's place in the group is also its portrait's index and the avatarType sent to the
        // server, so the tiles must be added in the order of Portraits.
        for (int index = 0; index < Portraits.Count; index++)
        {
            transformAvatar.Add(avatars.Add(AvatarItemScript.Create(index)));
        }

        avatars.OnChange += _ => panelAvatar.SetAvatarBySprite(Portraits.Get(ChosenIndex()));
        dialog.Add(Buttons.Gold(LanguageHelper.GetText("profile_set", "Set"), OnButtonSetClicked, 220), GridX, -222);
    }

    /// <summary>-1 while no tile is chosen.</summary>
    private int ChosenIndex() => avatars.Toggles.ToList().FindIndex(tile => tile.IsOn);

    private void OnPanelShowing(bool isShowing)
    {
        // Hiding the panel, or showing it before the profile is loaded, leaves the fields as they
        // are.
        if (isShowing && LobbyManager.Instance.UserProfile is { } profile)
        {
            int avatarType = Session.GetAvatarType(), vip = Session.GetUserVip();
            foreach (var (index, tile) in avatars.Toggles.Index())
            {
                // Drops a choice that was previewed but never set. An avatarType without a tile
                // turns them all off.
                tile.IsOn = index == avatarType;
            }

            // Comes after the tiles, because switching one may raise OnChange and replace the
            // profile's own picture with a built-in portrait.
            panelAvatar.LoadAvatar(profile.avatar, avatarType);
            imageVipIcon.Picture = vip > 0 ? Badges.Vip(vip) : null;
            textID.Text = $"ID {profile.userId}";
            SetName(profile.fullName);
            forms.OfferNextStep();
        }
    }

    /// <summary>The name is a button only while the rename is free.</summary>
    private void SetName(string? name)
    {
        textName.Text = TextUtils.FormatName(name, MaxNameLength);
        // Asked again after each rename, as that may have used up the free change. The label is
        // then moved to the visible parent, since it would vanish along with a hidden button.
        panelName.Active = Session.IsFreeChangeName();
        (panelName.Active ? panelName : plainName).Add(textName);
    }

    private void OnButtonSetClicked()
    {
        // With avatar 3 in use, choosing 5 sends 5, while choosing 3 again or having no tile
        // chosen (-1) sends nothing.
        if (ChosenIndex() is >= 0 and var index && index != Session.GetAvatarType())
        {
            client.SendToZone(ConstantData.EXT_CHANGE_AVATAR, new() { ["avatarType"] = index });
        }
    }
}
