/*
 * Selects what a TargetFrame shows: nothing, the arrow or the box.
 */
namespace Aerolance;

public enum TargetFrameState
{
    None = 0,
    Arrow = 1,
    BoxLocked = 2,
}
