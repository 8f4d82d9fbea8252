namespace Aerolance.Engine;

/// <summary>The stages of a rig camera's pipeline, in the order they run.</summary>
public enum RigStage { Body, Aim, Noise, Finalize }
