namespace Aerolance.Engine;

/// <summary>A stretch of text in one colour; no colour means the label's own.</summary>
public readonly record struct TextRun(string Text, Color? Color);
