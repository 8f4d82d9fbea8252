namespace Aerolance;

/// <summary>A plane's weapon triggers and boost request, written by its pilot or the combat buttons.</summary>
public sealed class PlaneInput
{
    public Vector2 Input;

    /// <summary>Element 1 is the rocket trigger; the others mean nothing yet.</summary>
    public bool[] WeaponsInput = new bool[6];

    public bool BurstInput;
}
