namespace Aerolance.Engine;

/// <summary>
/// One character of laid-out text: the code point to draw, the whole-pixel top-left of its line box measured from
/// the top-left of the label's rectangle (y down, as text runs), the whole pixels to the next glyph's place, and its
/// colour (none: the label's own).
/// </summary>
public readonly record struct PlacedGlyph(int Codepoint, int X, int Y, int Advance, Color? Color);
