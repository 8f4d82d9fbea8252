namespace Aerolance;

/// <summary>The axis that a 3D-to-2D conversion drops or a 2D-to-3D conversion fills with 0.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
    Z = 2,
}
