namespace Aerolance.Engine;

/// <summary>A single text value; <see cref="IsNull"/> for <c>~</c>, <c>null</c> or nothing written.</summary>
internal sealed class YamlScalar(string file, int line, string text, bool quoted) : YamlValue(file, line)
{
    public string Text { get; } = text;
    public bool Quoted { get; } = quoted;
    public bool IsNull => !Quoted && Text is "~" or "null" or "";

    /// <summary><c>~</c>: takes away what a base says.</summary>
    public bool IsRemoval => !Quoted && Text is "~" or "null";

    public override string Describe() => IsNull ? "nothing" : $"\"{Text}\"";
}
