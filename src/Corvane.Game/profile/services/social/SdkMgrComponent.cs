/*
 * Runs the social login as a chain of callbacks. FBBind asks for a login, OnLogin stores the
 * answer and queries the profile, and OnGotMyInfo merges both answers into one record, hands it to
 * the avatar component and may start the picture's download. An answer that can't be used goes
 * from either callback to OnBindFBFailed, which lowers the veil and empties the stored login.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvane;

/// <summary>Binds a social account to the server's player: login, profile query, bind request, picture.</summary>
public sealed class SdkMgrComponent : Component
{
    private const string LoginSettingKey = "fb_info";
    private const string TokenKey = "access_token";
    private const string PictureBucket = "davivezer";

    /// <summary>The player's picture while there is no own one.</summary>
    public Sprite m_DefaultAvatar => GameEntry.ResMgr.m_DefaultAvatar;

    /// <summary>The social account's picture, once it is downloaded.</summary>
    public Sprite? m_SelfAvatar { get; private set; }

    private static ISocialLogin Service => GameEntry.Outside.Social;

    public void InitFBSdk()
    {
        if (!Service.IsInitialized) Service.Initialize();
    }

    /// <summary>The loading veil is up from the login until the server's answer, or until anything fails.</summary>
    public void FBBind()
    {
        // Before the service is initialized a call only starts that; the login itself needs
        // another call.
        if (Service.IsInitialized) Service.LogIn(["public_profile", "email"], OnLogin);
        else InitFBSdk();
    }

    public void FBLogout() => GameEntry.Setting.SetString(LoginSettingKey, "");

    protected override void Start() => InitFBSdk();

    /// <summary>
    /// Null stands for both missing and malformed JSON, so the callers need one test for failure.
    /// </summary>
    private static Dictionary<string, JsonNode?>? ReadObject(SocialResult result)
    {
        try
        {
            return result.Json is null ? null : RecordJson.Read<Dictionary<string, JsonNode?>>(result.Json);
        }
        catch (JsonException cause)
        {
            Log.Warning($"BindFB.Error: {cause.Message}");
            return null;
        }
    }

    /// <summary>
    /// Builds a new dictionary, so the caller's record keeps its token for BindFB while the setting
    /// and the event go without.
    /// </summary>
    private static Dictionary<string, JsonNode?> WithoutToken(Dictionary<string, JsonNode?> record) =>
        record.Where(entry => entry.Key != TokenKey).ToDictionary();

    /// <summary>
    /// A JSON string comes out without its quotes, an object or array as JSON text, and null as "".
    /// </summary>
    private static string AsText(JsonNode? value) => value is JsonValue ? value.ToString() : value?.ToJsonString() ?? "";

    private void OnLogin(SocialResult result)
    {
        // An answer that parses but has no user_id counts as a failed login too.
        if (ReadObject(result) is not { } client || !client.ContainsKey("user_id"))
        {
            OnBindFBFailed(result);
            return;
        }

        Utils.ShowLoading(this);
        GameEntry.Setting.SetString(LoginSettingKey, RecordJson.Write(WithoutToken(client)));
        Service.Query("me?fields=id,groups,name,picture.type(large)", profile => OnGotMyInfo(client, profile));
    }

    private void OnGotMyInfo(Dictionary<string, JsonNode?> client, SocialResult result)
    {
        if (ReadObject(result) is not { } profile)
        {
            OnBindFBFailed(result);
            return;
        }

        // Profile entries replace login entries of the same name.
        foreach (var (key, value) in profile) client[key] = value;
        GameEntry.Avatar.BindFB(RecordJson.Write(client));
        GameEntry.AnaMgr.LogCloudEvent("fb_login", WithoutToken(client).Select(entry => (entry.Key, (object)AsText(entry.Value))));
        // A profile without picture.data.url only skips the upload; the bind request has already
        // gone out.
        if (profile.GetValueOrDefault("picture") is JsonObject picture
            && picture["data"] is JsonObject data && data["url"] is JsonValue url)
        {
            UploadToCloud(url.ToString());
        }
    }

    private void OnBindFBFailed(SocialResult result)
    {
        Log.Info($"OnBindFBFailed {(result.IsCancelled ? "(cancelled)" : result.Error)}");
        Utils.HideLoading();
        Utils.ShowTipForm(GameEntry.Localization.GetString("BindFB.Error"));
        FBLogout();
    }

    // Other players fetch the picture from our own server, by the player's id.
    private void UploadToCloud(string pictureUrl)
    {
        var uid = GameEntry.Avatar.BaseInfo.Id;
        // The id names the stored picture, so without a positive one nothing is downloaded either.
        if (uid <= 0) return;
        GameEntry.ResMgr.LoadOnlineImage(pictureUrl, texture =>
        {
            // Set before the event fires, so that a listener reading it finds the new picture.
            m_SelfAvatar = Sprite.Whole(texture);
            GameEntry.Event.Fire(this, GameEventId.OnUpdateAvatar, 0);
            NativeUtility.PutCloudFile(PictureBucket, Utils.GetImgPathByUid(uid), texture.EncodeJpeg());
        });
    }
}
