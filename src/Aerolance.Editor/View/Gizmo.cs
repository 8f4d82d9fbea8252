namespace Aerolance.Editor.View;

/// <summary>
/// One thing the view draws for a component. <see cref="Size"/> is a box's size, a sphere's or marker's radius in x,
/// a disc's radius in x and half height in y, and a line's far end.
/// </summary>
public readonly record struct Gizmo(
    string Kind, GizmoShape Shape, Vector3 Center, Vector3 Size, Quaternion Rotation, Color Color, Node? Owner)
{
    public static Gizmo Line(string kind, Vector3 from, Vector3 to, Color color, Node? owner = null) =>
        new(kind, GizmoShape.Line, from, to, Quaternion.Identity, color, owner);

    public static Gizmo WireSphere(string kind, Vector3 center, float radius, Color color, Node? owner = null) =>
        new(kind, GizmoShape.WireSphere, center, new Vector3(radius), Quaternion.Identity, color, owner);

    public static Gizmo FilledSphere(string kind, Vector3 center, float radius, Color color, Node? owner = null) =>
        new(kind, GizmoShape.FilledSphere, center, new Vector3(radius), Quaternion.Identity, color, owner);

    public static Gizmo WireBox(string kind, Vector3 center, Vector3 size, Quaternion rotation, Color color,
        Node? owner = null) => new(kind, GizmoShape.WireBox, center, size, rotation, color, owner);

    public static Gizmo FilledBox(string kind, Vector3 center, Vector3 size, Quaternion rotation, Color color,
        Node? owner = null) => new(kind, GizmoShape.FilledBox, center, size, rotation, color, owner);

    public static Gizmo Disc(string kind, Vector3 center, float radius, float halfHeight, Color color,
        Node? owner = null, Quaternion? rotation = null) =>
        new(kind, GizmoShape.Disc, center, new Vector3(radius, halfHeight, radius), rotation ?? Quaternion.Identity,
            color, owner);

    public static Gizmo Marker(string kind, Vector3 at, float radius, Color color, Node? owner = null) =>
        new(kind, GizmoShape.Marker, at, new Vector3(radius), Quaternion.Identity, color, owner) { Titled = true };

    /// <summary>Whether its kind is written at its centre: so for points and areas that no node stands for.</summary>
    public bool Titled { get; init; }

    public float Radius => Size.X;
}
