namespace Aerolance.Editor.View;

/// <summary>The forms a gizmo takes in the view.</summary>
public enum GizmoShape
{
    Line,
    WireSphere,
    FilledSphere,
    WireBox,
    FilledBox,
    /// <summary>A level disc of a radius, thickened up and down by a half height; one ring when that is 0.</summary>
    Disc,
    /// <summary>A small cross of three lines, with its kind written beside it.</summary>
    Marker,
}
