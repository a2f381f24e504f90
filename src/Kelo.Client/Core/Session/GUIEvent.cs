/*
 * Names the events that the session publishes on GUIManager and ties each one to the type of its
 * payload. The bus finds listeners by Name alone, so a name must be unique across both record
 * types. It also casts the payload to the listener's type: if a plain event shared its name with
 * an int event, the plain one's null payload would throw in that cast.
 */
namespace Kelo.Client.Core;

/// <summary>An event of the <see cref="GUIManager"/>, typed by its payload.</summary>
public sealed record GUIEvent<TPayload>(string Name);

/// <summary>What the session tells whichever scene is shown.</summary>
public sealed record GUIEvent(string Name)
{
    public static readonly GUIEvent GUI_NOTIFY_CONNECTION_RETRY = new("CONNECTION_RETRY");
    public static readonly GUIEvent GUI_NOTIFY_CONNECTION_RESUME = new("CONNECTION_RESUME");
    /// <summary>
    /// Sent 0.75 seconds after the login scene has been requested, at the end of a banned user's
    /// logout, and not when the ban arrives.
    /// </summary>
    public static readonly GUIEvent GUI_NOTIFY_USER_BANNED = new("USER_BANNED");
    public static readonly GUIEvent GUI_BUDDY_NEW_REQUEST = new(nameof(GUI_BUDDY_NEW_REQUEST));

    /// <summary>Carries the sender, or null for the echo of an own message.</summary>
    public static readonly GUIEvent<Buddy?> GUI_BUDDY_MESSAGE = new(nameof(GUI_BUDDY_MESSAGE));

    public static readonly GUIEvent<string> GUI_USER_VARIABLE_UPDATE_NAME = new(nameof(GUI_USER_VARIABLE_UPDATE_NAME));
    public static readonly GUIEvent<int> GUI_USER_VARIABLE_UPDATE_VIP = new(nameof(GUI_USER_VARIABLE_UPDATE_VIP));
    public static readonly GUIEvent<double> GUI_USER_VARIABLE_UPDATE_MONEY = new(nameof(GUI_USER_VARIABLE_UPDATE_MONEY));
    public static readonly GUIEvent<int> GUI_USER_VARIABLE_UPDATE_INBOX = new(nameof(GUI_USER_VARIABLE_UPDATE_INBOX));
    public static readonly GUIEvent<int> GUI_USER_VARIABLE_UPDATE_REWARDS = new(nameof(GUI_USER_VARIABLE_UPDATE_REWARDS));
    public static readonly GUIEvent<bool> GUI_USER_VARIABLE_UPDATE_ISMAU = new(nameof(GUI_USER_VARIABLE_UPDATE_ISMAU));
    /// <summary>
    /// Carries the whole reply, failed ones included, so the listener has to check ErrorCode
    /// itself.
    /// </summary>
    public static readonly GUIEvent<ExtensionResponse> GUI_USER_LINK_ACCOUNT = new(nameof(GUI_USER_LINK_ACCOUNT));
    public static readonly GUIEvent<ExtensionResponse> GUI_USER_CHANGE_PWD = new(nameof(GUI_USER_CHANGE_PWD));
    public static readonly GUIEvent<ParamObject> GUI_LIFE_TIME_FREE_CHIP = new(nameof(GUI_LIFE_TIME_FREE_CHIP));
    public static readonly GUIEvent<ParamObject> GUI_REWARD_ADS_REMAINING = new(nameof(GUI_REWARD_ADS_REMAINING));
}
