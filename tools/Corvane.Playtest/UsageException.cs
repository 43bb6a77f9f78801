/*
 * Signals a mistake in the command line, which Program answers with the usage text.
 */
namespace Corvane.Playtest;

public sealed class UsageException(string message) : Exception(message);
