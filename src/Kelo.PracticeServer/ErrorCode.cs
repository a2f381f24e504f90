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

    // The client acts on these two by number.
    TooPoorToJoin = 19,
    TooPoorForAnyTable = 20,

    // The passport's own.
    BadSignature = 101,
    WrongPassword = 102,
    EmailTaken = 103,
}
