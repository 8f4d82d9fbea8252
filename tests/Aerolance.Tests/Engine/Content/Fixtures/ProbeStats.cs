/*
 * A record of two numbers, with health starting at 10.
 */
namespace Aerolance.Tests.Engine.Content;

[Record]
public sealed class ProbeStats
{
    [Content] public float Health = 10;
    [Content] public float Shield;
}
