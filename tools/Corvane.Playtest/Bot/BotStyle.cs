namespace Corvane.Playtest;

public enum BotStyle
{
    /// <summary>Dodges, collects and drinks its potions.</summary>
    Dodge,

    /// <summary>Answers the popups and does nothing else.</summary>
    Idle,
}
