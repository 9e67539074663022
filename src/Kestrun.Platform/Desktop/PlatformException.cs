namespace Kestrun.Platform;

/// <summary>This machine lacks something that the game needs. The message is written for the player.</summary>
public sealed class PlatformException(string message) : Exception(message);
