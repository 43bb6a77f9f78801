namespace Corvane.Modules;

/// <summary>What opening the settings store had to do about a damaged file.</summary>
public enum SettingsRecovery
{
    None,
    RestoredBackup,
    StartedAnew,
}
