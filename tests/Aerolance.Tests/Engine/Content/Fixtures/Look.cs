/*
 * An asset with one Picture declared as required and one optional.
 */
namespace Aerolance.Tests.Engine.Content;

public sealed class Look : Asset
{
    [Content] public Picture Main = null!;
    [Content] public Picture? Spare;
}
