namespace Aerolance.Desktop;

/// <summary>The window could not be opened: no display, or no OpenGL on it.</summary>
public sealed class DisplayUnavailableException(string reason) : Exception(reason);
