namespace Aerolance.Playtest;

/// <summary>One drawing pass of the bench, timed on its own: median milliseconds and mean work a frame.</summary>
public sealed record PassTime(string Pass, double Ms, int Frames, double Draws, double Triangles);
