/*
 * An asset that holds Shape records in a list and an array.
 */
namespace Aerolance.Tests.Engine.Content;

public sealed class Shapes : Asset
{
    [Content] public List<Shape> Items = new();
    [Content] public Shape[] Spare = [];
}
