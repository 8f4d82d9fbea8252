namespace Aerolance.Playtest;

/// <summary>Something the soak saw go wrong, when (seconds of play, frame) and where.</summary>
public sealed record SoakFault(string Kind, string Message, double Seconds, long Frame, string Scene);
