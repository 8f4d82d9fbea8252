namespace Aerolance.Playtest;

/// <summary>The game did not get where a player would have taken it.</summary>
public sealed class StuckException(string message) : Exception(message);
