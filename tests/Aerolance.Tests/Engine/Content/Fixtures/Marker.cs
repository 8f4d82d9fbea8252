/*
 * A component whose label is set by content or through Mark.
 */
namespace Aerolance.Tests.Engine.Content;

public sealed class Marker : Component
{
    [Content] public string Label = "";

    public void Mark(string label) => Label = label;
}
