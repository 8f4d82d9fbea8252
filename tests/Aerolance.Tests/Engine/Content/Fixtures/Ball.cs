/*
 * A concrete Shape record that adds a flag to the inherited Size.
 */
namespace Aerolance.Tests.Engine.Content;

[Record]
public sealed class Ball : Shape
{
    [Content] public bool Hollow;
}
