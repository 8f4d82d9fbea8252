/*
 * Holds the items of one written list in order, with its file and line.
 */
namespace Aerolance.Engine;

internal sealed class YamlList(string file, int line, IReadOnlyList<YamlValue> items) : YamlValue(file, line)
{
    public IReadOnlyList<YamlValue> Items { get; } = items;

    public override string Describe() => "a list";
}
