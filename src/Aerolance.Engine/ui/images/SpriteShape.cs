namespace Aerolance.Engine;

/// <summary>What a sprite's pixels are: a picture file, or a shape drawn at start.</summary>
public enum SpriteShape { Picture, Square, RoundedRect, Circle, Ring, Gradient }
