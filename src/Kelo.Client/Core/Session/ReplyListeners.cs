namespace Kelo.Client.Core;

/// <summary>Listening for one command of the server.</summary>
public static class ReplyListeners
{
    public static IDisposable OnReply(this RoomClient client, string cmd, Action<ExtensionResponse> listener) =>
        client.AddListener<ExtensionResponse>(response =>
        {
            if (response.Cmd == cmd)
            {
                listener(response);
            }
        });

    /// <summary>Hands over the data of the command's replies that succeeded, and drops the others.</summary>
    public static IDisposable OnSuccess(this RoomClient client, string cmd, Action<ParamObject> listener) => client.OnReply(cmd, response =>
    {
        if (response.ErrorCode == 0)
        {
            listener(response.Data);
        }
    });
}
