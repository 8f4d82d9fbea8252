namespace Aerolance.Tests.Engine.Content;

/// <summary>Stands in for a file-backed resource such as a mesh.</summary>
public sealed record Picture(string Text);
