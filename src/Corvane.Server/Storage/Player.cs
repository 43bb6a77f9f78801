namespace Corvane.Server;

/// <param name="UploadedAt">The time stamp of the last progress taken, in milliseconds; 0 before the first.</param>
internal sealed record Player(
    int Id, string DeviceId, string Nickname, string Area, int Level, int Exp, int Gold, string SocialId, string PhotoUrl,
    long UploadedAt)
{
    public const int MaxNicknameLength = 40;

    /// <summary>
    /// The name without the white space around it, as the game's name dialog takes it, when every board shows it as it
    /// is; the dialog holds its names to the same rule. None when a board would not.
    /// </summary>
    public static string? NicknameOf(string text) =>
        text.Trim() is var name && name.Length <= MaxNicknameLength && NicknameRule.IsShownAsItIs(name) ? name : null;
}
