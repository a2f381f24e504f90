namespace Kelo.Client.Account;

/// <summary>The row of a player who asks to be a friend.</summary>
public sealed class RequestItemScript : PlayerRow
{
    public RequestItemScript(BuddyEntity request, Action<int> onAccept, Action<int> onDeny)
        : base(request, $"ID {request.userId}", Theme.Muted)
    {
        Actions.Add(Buttons.Danger(LanguageHelper.GetText(LanguageHelper.REFUSE, "Refuse"), () => onDeny(request.userId), 118, ButtonHeight));
        Actions.Add(Buttons.Primary(LanguageHelper.GetText(LanguageHelper.ACCEPT, "Accept"), () => onAccept(request.userId), 118, ButtonHeight));
    }
}
