using Kelo.Client.Core;
using Kelo.PracticeServer.Zone;

namespace Kelo.Harness;

public sealed partial class Play
{
    /// <summary>The player's friends as the server knows them.</summary>
    public List<ServerUser> Friends => World.Friends.FriendsOf(AccountId).ConvertAll(id => World.Zone.FindUser(id)!);

    /// <summary>A player in a quiet lobby who has a newcomer's bot friends and requests.</summary>
    public static Play WithBotFriends(PlayOptions? options = null)
    {
        var play = AtLogin(options);
        play.World.Reception.IsLively = true;
        play.World.Zone.LoggingIn += user => play.World.Reception.IsLively &= user.IsBot;
        return play.PlayNow();
    }

    /// <summary>A served text in the client's language.</summary>
    public string Text(string key) => Inside(() => LanguageHelper.GetText(key, key));

    public string NameOf(int accountId) => World.Accounts.Get(accountId).FullName;

    public Play OpenFriends() => Click(Text("friends")).UntilScene(Scenes.Buddy).Frames(3);

    public Play OpenVault() => Click(Text("vault")).UntilScene(Scenes.Safe).Frames(3);

    /// <summary>Clicks a control in a player's row of the friends scene.</summary>
    public Play ClickRow(int accountId, string control) => Click(control, Find(NameOf(accountId)) ?? throw new HarnessFailure($"No row of {accountId}."));

    /// <summary>Clicks a control that opens a panel, and waits until the panel is at rest.</summary>
    public Play OpenPanel(string control) => Click(control).Seconds(0.7);

    /// <summary>Sends a zone request as the client would, and gives the error code of its reply.</summary>
    public int Ask(string cmd, ParamObject parameters)
    {
        int? code = null;
        var client = Inside(() => GameServerConnection.Connection);
        using var listener = client.OnReply(cmd, reply => code = reply.ErrorCode);
        client.SendToZone(cmd, parameters);
        Until(() => code is not null, seconds: 1, what: $"the reply to {cmd}");
        return code!.Value;
    }
}
