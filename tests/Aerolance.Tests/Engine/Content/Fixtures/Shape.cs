namespace Aerolance.Tests.Engine.Content;

/// <summary>A record whose kind is named in content.</summary>
[Record]
public abstract class Shape
{
    [Content(Above = 0)] public float Size = 1;
}
