/*
 * Answers the game's social calls on the computer itself. For a practice server, login and sharing
 * open a PracticeSheet, whose outcome becomes a token or a numeric code. For another host, login
 * shows a notice and leaves the token as it was, and sharing answers Failed. Either way the
 * callback is run, so a caller waiting for it can go on.
 */
using System.Globalization;
using Kelo.Client.Art;
using Kelo.Client.Core;
using Kelo.Engine;
using Kelo.Engine.Platform;
using Kelo.Engine.Widgets;

namespace Kelo.Desktop.StandIns;

/// <summary>Social login and sharing, acted out for a practice server. For any other host they fail.</summary>
internal sealed class SocialStandIn(DesktopDevice device) : ISocialSdk, IPhoneActivity
{
    private const int NotInstalled = 0;
    private const string NoMessenger = "there is no messenger app on this computer";

    public string? AccessToken { get; private set; }

    public void ActivateApp()
    {
    }

    public void LogIn(string readPermissions, Action onDone)
    {
        if (!ClientSettings.Current.IsPractice)
        {
            TellUnavailable();
            onDone();
            return;
        }

        string message = LanguageHelper.GetText("practice_login", "Log in with a practice profile? Nothing is sent to Facebook.");
        PracticeSheet.Show(LanguageHelper.GetText("LOGIN_BTN_LOGINFB", TextDefined.TEXT_BTN_LABEL_LOGIN_FACEBOOK), message, isConfirmed =>
        {
            // Set before onDone, which carries no result, so the caller has to look at the token.
            // Declining clears an earlier one. The token is built from the installation id and
            // stays the same as long as that id does.
            AccessToken = isConfirmed ? $"practice-{device.InstallationId}" : null;
            onDone();
        });
    }

    /// <summary>
    /// The link doubles as the text on the sheet. The code is dropped, so onDone runs alike after a
    /// share, a cancellation or a failure.
    /// </summary>
    public void ShareLink(Uri link, Action onDone) => shareFbLinkContent(link.AbsoluteUri, link.AbsoluteUri, _ => onDone());

    public void shareImageFacebook(string path, string hashtag, Action<string> answer)
    {
        if (!ClientSettings.Current.IsPractice)
        {
            // There is no return here because Share checks the host again and gives the Failed
            // answer; this branch only adds the notice.
            TellUnavailable();
        }

        Share(hashtag, PracticeSheet.Preview(DataFolder.TryRead(path)), answer);
    }

    public void shareFbLinkContent(string link, string hashtag, Action<string> answer) => Share(hashtag, new Image(Treasure.GiftBox), answer);

    public void checkFacebookMessageInstall(Action<string> answer)
    {
        Log.Info(NoMessenger);
        answer(NotInstalled.ToString(CultureInfo.InvariantCulture));
    }

    public void openFacebookMessage(string facebookId) => Log.Info(NoMessenger);

    public void printLog(string line) => Log.Info(line);

    private static void TellUnavailable() =>
        PopupErrorScript.ShowNotice(LanguageHelper.GetText("facebook_unavailable", "Facebook is not available on this computer."));

    private static void Share(string hashtag, Node? illustration, Action<string> answer)
    {
        if (!ClientSettings.Current.IsPractice)
        {
            Answer(IPhoneActivity.Failed);
            return;
        }

        PracticeSheet.Show(
            LanguageHelper.GetText("practice_share_title", "Share to Facebook"),
            $"{hashtag}\n{LanguageHelper.GetText("practice_share", "This share is for practice. Nothing is posted.")}",
            isConfirmed => Answer(isConfirmed ? IPhoneActivity.Shared : IPhoneActivity.Cancelled),
            illustration);

        void Answer(int code) => answer(code.ToString(CultureInfo.InvariantCulture));
    }
}
