/*
 * Picks which events Input queues for a press or release.
 */
namespace Corvane.Engine;

public enum PointerButton
{
    Left,
    Middle,
}
