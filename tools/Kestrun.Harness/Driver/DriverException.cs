namespace Kestrun.Harness;

/// <summary>The driven game went wrong, or the player could not have done what was asked.</summary>
public sealed class DriverException(string message, Exception? cause = null) : Exception(message, cause);
