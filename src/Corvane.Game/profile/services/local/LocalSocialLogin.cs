/*
 * Derives one account from the device id, so the same id gives the same user id, name and picture
 * address in every session. LogIn asks through ConsentDialog, and the answer decides whether Query
 * returns the account or an error. Successful results carry their record as JSON text.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Corvane;

/// <summary>Stands in for a social network, on which every device has one account.</summary>
internal sealed class LocalSocialLogin(IDevice device) : ISocialLogin
{
    private static readonly string[] s_FirstNames = ["Wren", "Ash", "Juno", "Pip", "Rowan", "Tam", "Ivy", "Fenn"];
    private static readonly string[] s_LastNames = ["Mossby", "Quill", "Ember", "Thistle", "Lark", "Frost", "Gale", "Birch"];

    /// <summary>
    /// Follows the latest answer, so declining a later LogIn also ends an earlier login.
    /// </summary>
    private bool m_IsLoggedIn;
    private ConsentDialog? m_Dialog;

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Bytes 0 to 7 make the user id of 16 hex digits, byte 8 picks the first name and byte 9 the
    /// last.
    /// </summary>
    private byte[] Traits => SHA256.HashData(Encoding.UTF8.GetBytes(device.Id));

    private string UserId => Convert.ToHexStringLower(Traits, 0, 8);

    /// <summary>
    /// A byte of 13 gives 13 % 8 = 5, "Tam" or "Frost". Reordering or resizing either list renames
    /// existing accounts.
    /// </summary>
    private string Name => $"{s_FirstNames[Traits[8] % s_FirstNames.Length]} {s_LastNames[Traits[9] % s_LastNames.Length]}";

    private string PictureUrl => $"{GameEntry.Avatar.CdnUrl}portraits/{UserId}.png";

    public void Initialize() => IsInitialized = true;

    public void LogIn(IReadOnlyList<string> permissions, Action<SocialResult> onResult)
    {
        m_Dialog ??= ConsentDialog.Open(Name, PictureUrl, OnAnswer);

        void OnAnswer(bool isAccepted)
        {
            (m_Dialog, m_IsLoggedIn) = (null, isAccepted);
            onResult(isAccepted
                ? Answer(new { user_id = UserId, access_token = $"{Guid.NewGuid():N}", permissions })
                : new(null, IsCancelled: true));
        }
    }

    /// <summary>
    /// Answers within the call, with the same record whatever the path.
    /// </summary>
    public void Query(string path, Action<SocialResult> onResult) => onResult(m_IsLoggedIn
        ? Answer(new { id = UserId, name = Name, picture = new { data = new { url = PictureUrl } } })
        : new(null, Error: "Nobody is logged in."));

    private static SocialResult Answer(object record) => new(JsonSerializer.Serialize(record));
}
