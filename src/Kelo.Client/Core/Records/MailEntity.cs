namespace Kelo.Client.Core;

/// <summary>A mail of the inbox, with the chips that came with it, if any.</summary>
public sealed record MailEntity(int safeId, string fromUser, string time, string note, double money)
{
    public static MailEntity Create(ParamObject obj) =>
        new(obj.GetInt("safeId"), obj.GetString("fromUser") ?? "", obj.GetString("time") ?? "", obj.GetString("note") ?? "", obj.GetDouble("money"));
}
