namespace Kelvo.Engine;

/// <summary>The app cannot start in these surroundings. The message is one line meant for the player.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
