namespace Aerolance.Engine;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is one screen pixel, at any window size: the HUD and the stick.</summary>
    ConstantPixelSize,

    /// <summary>The canvas is a fixed number of units high and scales with the window's height: menus.</summary>
    ScaleWithScreenHeight,
}
