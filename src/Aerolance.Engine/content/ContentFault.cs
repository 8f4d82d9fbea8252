namespace Aerolance.Engine;

/// <summary>One fault of the content: the file (relative to the content folder), its line and what was expected.</summary>
public sealed record ContentFault(string File, int Line, string Message)
{
    public override string ToString() => $"{File}:{Line}: {Message}";
}
