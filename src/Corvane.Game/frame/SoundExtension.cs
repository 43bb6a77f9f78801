/*
 * Plays music and interface sounds by finding the id's table row and passing its asset to
 * SoundModule with a group and a priority. A single static serial id remembers the current track,
 * which lets PlayMusic and StopMusic end it later. Mute and SetVolume change the live group and
 * store the choice under a key made from the group's name.
 */
using System.Globalization;

namespace Corvane;

/// <summary>Music and interface sounds by their ids, and the player's switches for them. An id without a row plays nothing.</summary>
public static class SoundExtension
{
    public const string MusicGroup = "Music";
    public const string SoundGroup = "Sound";
    public const string UISoundGroup = "UISound";
    public const float FadeVolumeDuration = 1;

    private static int? s_MusicSerialId;

    /// <summary>The track before it fades out as this one fades in.</summary>
    public static int? PlayMusic(this SoundModule sound, int musicId)
    {
        // Stops before the row is looked up, so an id without a row still ends the current music,
        // and playing the same id again starts its track anew.
        sound.StopMusic();
        if (Tables.Row<DRMusic>(musicId) is not { } row) return null;
        var options = new SoundOptions(Volume: 1, Priority: 64, Loops: true, FadeVolumeDuration);
        s_MusicSerialId = sound.Play(AssetUtility.GetMusicAsset(row.AssetName), MusicGroup, Constant.AssetPriority.MusicAsset, options);
        return s_MusicSerialId;
    }

    public static void StopMusic(this SoundModule sound)
    {
        // The id is forgotten right after, so a second call stops nothing.
        if (s_MusicSerialId is { } serial) sound.Stop(serial, FadeVolumeDuration);
        ForgetMusic();
    }

    /// <summary>
    /// The serial id is returned but not kept here, so a caller that loops a sound must hold on to
    /// it to stop it.
    /// </summary>
    public static int? PlayUISound(this SoundModule sound, int uiSoundId, bool isLoop = false)
    {
        if (Tables.Row<DRUISound>(uiSoundId) is not { } row) return null;
        var options = new SoundOptions(row.Volume, row.Priority, isLoop);
        return sound.Play(AssetUtility.GetUISoundAsset(row.AssetName), UISoundGroup, Constant.AssetPriority.UISoundAsset, options);
    }

    /// <summary>A group that does not exist counts as muted.</summary>
    public static bool IsMuted(this SoundModule sound, string groupName) => sound.GetGroup(groupName)?.Mute ?? true;

    /// <summary>
    /// An unknown group changes and stores nothing. With needsSave false only the live group
    /// changes, and the stored choice stays as it was.
    /// </summary>
    public static void Mute(this SoundModule sound, string groupName, bool mute, bool needsSave)
    {
        if (sound.GetGroup(groupName) is not { } group) return;
        group.Mute = mute;
        if (needsSave) GameEntry.Setting.SetBool(MutedKey(groupName), mute);
    }

    /// <summary>
    /// Unlike Mute, this stores the value at every call.
    /// </summary>
    public static void SetVolume(this SoundModule sound, string groupName, float volume)
    {
        if (sound.GetGroup(groupName) is not { } group) return;
        group.Volume = volume;
        GameEntry.Setting.SetFloat(VolumeKey(groupName), volume);
    }

    internal static string MutedKey(string groupName) =>
        string.Format(CultureInfo.InvariantCulture, Constant.Setting.SoundGroupMuted, groupName);

    internal static string VolumeKey(string groupName) =>
        string.Format(CultureInfo.InvariantCulture, Constant.Setting.SoundGroupVolume, groupName);

    internal static void ForgetMusic() => s_MusicSerialId = null;
}
