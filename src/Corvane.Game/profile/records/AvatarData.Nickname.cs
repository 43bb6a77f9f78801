namespace Corvane;

// The game server refuses a name that would garble every board, and with it the whole upload that carries it.
public sealed partial class AvatarData
{
    /// <summary>The rule of the game server, which refuses a name that would garble every board.</summary>
    public static bool IsFitNickname(string name) => Server.NicknameRule.IsShownAsItIs(name);

    /// <summary>
    /// A name that an older game took would keep every upload of the player's progress off the boards; it gives way to a
    /// default one, which the player may change again.
    /// </summary>
    internal void FixNickname()
    {
        if (!IsFitNickname(Nickname)) Nickname = DefaultNickname();
    }

    private static string DefaultNickname() => GameEntry.Localization.GetString("TID_DEFAULT_NICK", Utils.GetRandomString(6));
}
