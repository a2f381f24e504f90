namespace Kelo.Client.Core;

/// <summary>The platform's sharing. It answers with a result code as decimal text.</summary>
public interface IPhoneActivity
{
    const int Shared = 1;
    const int Cancelled = 0;
    const int Failed = -1;

    static IPhoneActivity Current => Registry.Current.Require<IPhoneActivity>();

    void shareImageFacebook(string path, string hashtag, Action<string> answer);

    void shareFbLinkContent(string link, string hashtag, Action<string> answer);

    /// <summary>Answers whether the messenger app is installed; no answer is acted on.</summary>
    void checkFacebookMessageInstall(Action<string> answer);

    /// <summary>Opens a chat with that Facebook id in the messenger app.</summary>
    void openFacebookMessage(string facebookId);

    void printLog(string line);
}
