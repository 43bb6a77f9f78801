namespace Corvane.Server;

internal sealed record Player(
    int Id, string DeviceId, string Nickname, string Area, int Level, int Exp, int Gold, string SocialId, string PhotoUrl)
{
    public const int MaxNicknameLength = 40;

    public static bool IsNickname(string text) => text.Length is > 0 and <= MaxNicknameLength && !text.Any(char.IsControl);
}
