/// <summary>Conversions between 3D and 2D that drop or fill one axis.</summary>
public static partial class GameMaths
{
    /// <summary>
    /// Z becomes the 2D X and Y stays Y, so (1, 2, 3) gives (3, 2). Vector2ToVector3X relies on
    /// this same order to put the values back.
    /// </summary>
    public static Vector2 Vector3ToVector2X(Vector3 value) => new(value.Z, value.Y);
    public static Vector2 Vector3ToVector2Y(Vector3 value) => new(value.X, value.Z);
    public static Vector2 Vector3ToVector2Z(Vector3 value) => new(value.X, value.Y);

    /// <summary>
    /// An axis outside the enum gives (0, 0) rather than an exception.
    /// </summary>
    public static Vector2 Vector3ToVector2(Vector3 value, Axis axis) => axis switch
    {
        Axis.X => Vector3ToVector2X(value),
        Axis.Y => Vector3ToVector2Y(value),
        Axis.Z => Vector3ToVector2Z(value),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// ConvertAll builds a new list of the same length and order, so the source list is left as it
    /// was.
    /// </summary>
    public static List<Vector2> Vector3ToVector2X(List<Vector3> values) => values.ConvertAll(Vector3ToVector2X);
    public static List<Vector2> Vector3ToVector2Y(List<Vector3> values) => values.ConvertAll(Vector3ToVector2Y);
    public static List<Vector2> Vector3ToVector2Z(List<Vector3> values) => values.ConvertAll(Vector3ToVector2Z);

    /// <summary>
    /// An undefined axis gives an empty list here, not one (0, 0) per element as the single-value
    /// form would, so the result can be shorter than the input.
    /// </summary>
    public static List<Vector2> Vector3ToVector2(List<Vector3> values, Axis axis) =>
        Enum.IsDefined(axis) ? values.ConvertAll(v => Vector3ToVector2(v, axis)) : new List<Vector2>();

    /// <summary>
    /// Undoes Vector3ToVector2X except for the dropped X: (3, 2) becomes (0, 2, 3).
    /// </summary>
    public static Vector3 Vector2ToVector3X(Vector2 value) => new(0, value.Y, value.X);
    public static Vector3 Vector2ToVector3Y(Vector2 value) => new(value.X, 0, value.Y);
    public static Vector3 Vector2ToVector3Z(Vector2 value) => new(value.X, value.Y, 0);

    /// <summary>
    /// Must pair with the axis used to flatten, since (3, 2) filled along Z gives (3, 2, 0)
    /// instead.
    /// </summary>
    public static Vector3 Vector2ToVector3(Vector2 value, Axis axis) => axis switch
    {
        Axis.X => Vector2ToVector3X(value),
        Axis.Y => Vector2ToVector3Y(value),
        Axis.Z => Vector2ToVector3Z(value),
        _ => Vector3.Zero,
    };

    public static List<Vector3> Vector2ToVector3X(List<Vector2> values) => values.ConvertAll(Vector2ToVector3X);
    public static List<Vector3> Vector2ToVector3Y(List<Vector2> values) => values.ConvertAll(Vector2ToVector3Y);
    public static List<Vector3> Vector2ToVector3Z(List<Vector2> values) => values.ConvertAll(Vector2ToVector3Z);

    public static List<Vector3> Vector2ToVector3(List<Vector2> values, Axis axis) =>
        Enum.IsDefined(axis) ? values.ConvertAll(v => Vector2ToVector3(v, axis)) : new List<Vector3>();
}
