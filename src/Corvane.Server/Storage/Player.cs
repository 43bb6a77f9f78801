namespace Corvane.Server;

/// <param name="UploadedAt">The time stamp of the last progress taken, in milliseconds; 0 before the first.</param>
internal sealed record Player(
    int Id, string DeviceId, string Nickname, string Area, int Level, int Exp, int Gold, string SocialId, string PhotoUrl,
    long UploadedAt)
{
    public const int MaxNicknameLength = 40;

    /// <summary>A name that every board shows as it is. The game's name dialog holds its names to the same rule.</summary>
    public static bool IsNickname(string text) => text.Length <= MaxNicknameLength && NicknameRule.IsShownAsItIs(text);
}
