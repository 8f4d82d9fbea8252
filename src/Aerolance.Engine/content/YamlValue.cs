namespace Aerolance.Engine;

/// <summary>A value read from a content file, with the place it was written.</summary>
internal abstract class YamlValue(string file, int line)
{
    public string File { get; } = file;
    public int Line { get; } = line;

    public abstract string Describe();
}
