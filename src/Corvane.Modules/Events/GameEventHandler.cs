/*
 * Handlers run when EventModule drains its queue, not inside Fire.
 */
namespace Corvane.Modules;

public delegate void GameEventHandler(object? sender, GameEventArgs e);
