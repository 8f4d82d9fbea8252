namespace Aerolance.Tests.Engine.Content;

/// <summary>Holds references that must be set.</summary>
public sealed class Needy : Component
{
    [Content] public ProbeSettings Settings = null!;
    [Content] public string Label = null!;
}
