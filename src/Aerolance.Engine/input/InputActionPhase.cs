namespace Aerolance.Engine;

/// <summary>Where an input action stands: Started, Performed while it changes, then Cancelled.</summary>
public enum InputActionPhase { Waiting, Started, Performed, Cancelled }
