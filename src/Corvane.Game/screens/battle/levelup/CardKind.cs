/*
 * Sorts level-up cards by kind, which decides how LevelUpForm draws a card and what taking it
 * does.
 */
namespace Corvane;

public enum CardKind
{
    NewSkill,
    Passive,
    Fusion,
    Upgrade,
}
