namespace Aerolance.Engine;

/// <summary>Where an input action stands: a button or stick goes Started, Performed while it changes, Cancelled.</summary>
public enum InputActionPhase { Waiting, Started, Performed, Cancelled }
