namespace Aerolance.Engine;

/// <summary>The cuts of the game's typeface that ship with it.</summary>
public enum FontWeight { Regular, Medium, SemiBold, Bold, Light, Thin }
