namespace Corvane;

/// <summary>The envelope of every answer of the game server.</summary>
public sealed class ResponseData
{
    public const int Success = 0;
    public const int BadTimeStamp = -3;

    /// <summary>The device has not signed in.</summary>
    public const int UnknownPlayer = -4;

    public const int AlreadyBound = -5;

    /// <summary>The season of an endless score is over and takes no more.</summary>
    public const int SeasonOver = -6;

    /// <summary>A newer upload of the player's progress was taken; the device's clock has been put back, by twenty minutes at most.</summary>
    public const int Outdated = -8;

    public int code;

    /// <summary>The answer's record, as JSON text of its own.</summary>
    public string data = "";
}
