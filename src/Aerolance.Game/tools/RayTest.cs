using System.Numerics;
using Aerolance.Engine;

/// <summary>A ray for test scenes, only carried.</summary>
public class RayTest : Component
{
    [Content] public Vector3 origin;
    [Content] public Vector3 direction;
}
