/*
 * Lists four fill directions with explicit values from 0 to 3.
 */
namespace Aerolance.UI;

public enum BarFillDirection
{
    Right = 0,
    Left = 1,
    Up = 2,
    Down = 3,
}
