/*
 * Passes a scene's share requests to IPhoneActivity and turns its textual answers into events with
 * an integer code. Callers subscribe to an event and then call the matching method; the answer
 * comes back through Raise, which drops it if the component is gone. A screenshot runs as a
 * routine over several frames, so that the interface can hide itself first.
 */
using System.Globalization;

namespace Kelo.Client.Core;

/// <summary>A scene's way to the platform's sharing.</summary>
public sealed class NativeHandleManager : Component
{
    private const string screenShotName = "torvanewbd.png";

    public event Action<int>? ShareImageFacebookEvent;

    public event Action<int>? ShareFacebookCodeEvent;

    public event Action<int>? CheckInstallFacebookMessageEvent;

    /// <summary>Raised with true before a screenshot is taken and with false after it.</summary>
    public event Action<bool>? ShowAniWatingEvent;

    /// <summary>The current scene's, made on first use.</summary>
    public static NativeHandleManager Instance => Registry.Current.GetOrCreate(static () =>
    {
        var manager = Game.Current.Scene.Add(new Node(nameof(NativeHandleManager))).Attach(new NativeHandleManager());
        // Subscribed where the instance is made, so a failed code share is reported once, however
        // often Instance is read.
        manager.ShareFacebookCodeEvent += AddFacebookMessage.ShowShareFBCodePopup;
        return manager;
    });

    /// <summary>
    /// An empty entity stands in while no configuration is loaded, so the callers need no null
    /// check.
    /// </summary>
    private static UserConfigEntity Config => LobbyManager.Instance.UserConfig ?? new();

    public void ShareImageFacebook() => Run(ShareScreenShot());

    public void CheckFacebookMessageInstall() => IPhoneActivity.Current.checkFacebookMessageInstall(result => Raise(CheckInstallFacebookMessageEvent, result));

    public void OpenFacebookMessage()
    {
        if (LogServerManager.Instance.gameConfig.adminFbId is not "" and var adminFbId)
        {
            IPhoneActivity.Current.openFacebookMessage(adminFbId);
        }
    }

    public void ShareFBLinkContent()
    {
        // Without a configured link nothing is shared and no event follows.
        if (Config.fbShareCodeLink == "")
        {
            return;
        }

        // With no prefixes configured, user id 123 gives "#giftcode_50123".
        string hashtag = $"{Or(Config.fbShareCodeHashtag, "#giftcode_")}{Or(Config.userIdPre, "50")}{ServerConnection.Instance.GetUserID()}";
        IPhoneActivity.Current.shareFbLinkContent(Config.fbShareCodeLink, hashtag, result => Raise(ShareFacebookCodeEvent, result));
    }

    private static string Or(string configured, string fallback) => configured == "" ? fallback : configured;

    private IEnumerable<Wait> ShareScreenShot()
    {
        // Listeners hide their controls on true, as the share button does, and the wait lets that
        // frame finish before the picture is taken. False follows even when the file could not be
        // written, or the controls would stay hidden.
        ShowAniWatingEvent?.Invoke(true);
        yield return Wait.EndOfFrame;
        string path = DataFolder.Current.PathOf(screenShotName)!;
        bool isWritten = DataFolder.TryWrite(path, Game.Renderer.Screenshot());
        yield return Wait.Frame;
        ShowAniWatingEvent?.Invoke(false);
        if (isWritten)
        {
            IPhoneActivity.Current.shareImageFacebook(path, Or(Config.fbShareHashTag, "#torvanekelotibzal"), result => Raise(ShareImageFacebookEvent, result));
        }
    }

    /// <summary>
    /// The answer may arrive after the scene has ended, and text that is no integer is dropped
    /// without an event; "-1" reaches the handlers as Failed. The callers read the event only when
    /// the answer comes, so handlers added in the meantime are called too.
    /// </summary>
    private void Raise(Action<int>? handlers, string result)
    {
        if (!IsDestroyed && int.TryParse(result, CultureInfo.InvariantCulture, out int code))
        {
            handlers?.Invoke(code);
        }
    }
}
