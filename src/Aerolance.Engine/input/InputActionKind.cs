namespace Aerolance.Engine;

/// <summary>A button is down or up; a stick is a 2D value from four directions of keys.</summary>
public enum InputActionKind { Button, Stick }
