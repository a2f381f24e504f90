/*
 * Shows the player's code, worked out from the user ID at each opening, and shares a link through
 * the social SDK. Share logs the player in first when there is no access token, and ShareLink then
 * picks the address and makes the call. ShareImage is true while a share is under way and blocks a
 * second one.
 */
namespace Kelo.Client.Account;

/// <summary>The player's own code, and the buttons that share an invitation or the code itself on the social network.</summary>
public sealed class ShareCodeMain : Component
{
    private const long CodeOffset = 50_000_000;

    private readonly ModalPanel PanelShareCode = new("Share code", 620, 520, LanguageHelper.GetText(LanguageHelper.SHARE_FB_CODE, "Facebook Share Code"));
    private readonly Label TextCode = new("", Theme.Display.Sized(40), 340);
    private bool ShareImage;

    public void open()
    {
        // User ID 123 gives 50000123. Without a profile the sum is null and the label stays empty.
        TextCode.Text = $"{CodeOffset + LobbyManager.Instance.UserProfile?.userId}";
        PanelShareCode.Open();
    }

    protected override void OnCreate()
    {
        var dialog = PanelShareCode.Dialog;
        // The gift box stands in when the bundle has no such picture.
        dialog.Add(new Image(LoadAssetBundle.Instance.FindPicture("event_fb_share_code") ?? Treasure.GiftBox, 520, 150) { KeepsAspect = true }, 0, 104);
        dialog.Add(new Image(Surfaces.Plate(380, 72, Theme.Radius, Theme.Well, Theme.Hairline)) { TextCode }, 0, -22);
        string hint = LanguageHelper.GetText("share_code_hint", "When a friend enters your code as a gift code, you both get chips.");
        dialog.Add(new Label(hint, Theme.Body.Sized(18), 500) { Wraps = true, MaxHeight = 72 }, 0, -112);
        var post = Buttons.Gold(LanguageHelper.GetText("share_code_post", "Post my code"), () => NativeHandleManager.Instance.ShareFBLinkContent(), 240);
        dialog.Add(new Row(Theme.Gap) { Buttons.Blue(LanguageHelper.GetText("share_code_share", "Share"), Share, 240), post }, Anchor.Bottom, 32);
    }

    private void Share()
    {
        var sdk = ISocialSdk.Current;
        if (sdk.AccessToken is not null)
        {
            ShareLink();
            return;
        }

        sdk.LogIn("public_profile,email,user_friends", () =>
        {
            // The callback carries no result, so the token is what tells whether the login worked.
            if (sdk.AccessToken is not null)
            {
                ShareLink();
            }
        });
    }

    private void ShareLink()
    {
        if (ShareImage)
        {
            return;
        }

        // A language without a link of its own shares the configured one.
        if (!WebAddress.TryParse(LanguageHelper.GetText(LanguageHelper.SHARE_CODE_LINK, ""), out var link)
            && !WebAddress.TryParse(LobbyManager.Instance.UserConfig?.fbShareCodeLink, out link))
        {
            PopupErrorScript.ShowNotice(LanguageHelper.GetText(LanguageHelper.SHARE_CODE_FB_FAILED, "Canot share this code to Facebook"));
            return;
        }

        // Raised before the call, so that an onDone running at once still leaves it false; set
        // afterwards, it would block later shares.
        ShareImage = true;
        ISocialSdk.Current.ShareLink(link, onDone: () => ShareImage = false);
    }
}
