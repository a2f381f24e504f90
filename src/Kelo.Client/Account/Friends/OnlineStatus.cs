/*
 * Gives rows, card and chat the same words and colours for presence; Show recolours the label's
 * present style, so its size and alignment stay.
 */
namespace Kelo.Client.Account;

/// <summary>How a friend's presence is worded and coloured.</summary>
public static class OnlineStatus
{
    public static string Text(bool isOnline) => isOnline
        ? LanguageHelper.GetText("friends_online", TextDefined.TEXT_LABEL_ONLINE)
        : LanguageHelper.GetText("friends_offline", TextDefined.TEXT_LABEL_OFFLINE);

    public static Brush Color(bool isOnline) => isOnline ? Theme.Gain : Theme.Muted;

    public static void Show(Label label, bool isOnline) => (label.Text, label.Style) = (Text(isOnline), label.Style.In(Color(isOnline)));
}
