/*
 * A concrete Shape record whose Sides start at one on each axis.
 */
namespace Aerolance.Tests.Engine.Content;

[Record]
public sealed class Crate : Shape
{
    [Content] public Vector3 Sides = Vector3.One;
}
