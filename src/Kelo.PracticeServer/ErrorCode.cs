namespace Kelo.PracticeServer;

/// <summary>The values of "err_code". Each has a text under the key "error_" and its number.</summary>
public enum ErrorCode
{
    BadRequest = 1,
    NotAllowed = 2,
    NotNow = 3,
    BadAmount = 4,
    NotEnoughMoney = 5,
    UnknownUser = 6,
    UnknownRoom = 7,
    RoomFull = 8,
    BadLogin = 9,

    /// <summary>The database could not keep the change, as on a full disk; nothing of it was done.</summary>
    NotSaved = 10,
    BadName = 17,
    NameTaken = 18,

    // The client acts on these two by number.
    TooPoorToJoin = 19,
    TooPoorForAnyTable = 20,

    // Friends, rewards and the account's password.
    NotYourself = 40,
    AlreadyFriends = 41,
    AlreadyAsked = 42,
    AlreadyReceived = 43,
    UnknownCode = 44,
    CodeUsed = 45,
    AlreadyLinked = 46,
    WrongCurrentPassword = 47,

    // The passport's own.
    BadSignature = 101,
    WrongPassword = 102,
    EmailTaken = 103,
    TooManyTries = 104,
    TooManyNewAccounts = 105,
}
