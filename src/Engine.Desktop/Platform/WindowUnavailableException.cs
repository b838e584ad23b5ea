namespace KittenNap.Engine.Desktop;

/// <summary>The game window cannot be opened on this machine (no display, or it refused the window): a fact to report plainly, not a crash.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
