namespace Corvane.Server;

internal enum AnswerCode
{
    Success = 0,
    BadRequest = -1,
    BadSignature = -2,
    BadTimeStamp = -3,
    UnknownPlayer = -4,
    AlreadyBound = -5,
    SeasonOver = -6,

    /// <summary>The pictures together take all the room that the host gave them.</summary>
    NoRoom = -7,

    /// <summary>The player's progress has been taken from a newer request already.</summary>
    Outdated = -8,
}
