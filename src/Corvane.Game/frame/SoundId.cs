namespace Corvane;

/// <summary>Rows of the interface sound table.</summary>
public enum SoundId
{
    ButtonPressed = 10000,
    Levelup = 10001,
    Card = 10002,
    Win = 10003,
    Lose = 10004,
}
