/*
 * Chooses what GameMaths.MathOperation does with its two floats; an unnamed value adds.
 */
namespace Aerolance;

public enum GameMathOperationType
{
    Add = 0,
    Subtract = 1,
    Multiply = 2,
    Divide = 3,
}
