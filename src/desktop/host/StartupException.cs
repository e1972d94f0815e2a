namespace Runtime.Desktop;

/// <summary>A reason not to start that the user can do something about. Its message is one line.</summary>
public sealed class StartupException(string message) : Exception(message);
