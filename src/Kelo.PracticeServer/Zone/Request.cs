namespace Kelo.PracticeServer.Zone;

/// <summary>An extension request. Its user comes from the login, never from the parameters.</summary>
public sealed record Request(ServerUser User, string Cmd, ParamObject Params);
