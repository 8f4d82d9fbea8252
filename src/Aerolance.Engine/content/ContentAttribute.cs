namespace Aerolance.Engine;

/// <summary>
/// A field that content files fill. The key is the field's name without its underscore and with a small first
/// letter. Bounds are designer ranges: a value outside them is a content error.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ContentAttribute : Attribute
{
    public double Min = double.NaN;
    public double Max = double.NaN;

    /// <summary>The value must be greater than this.</summary>
    public double Above = double.NaN;

    /// <summary>The text names a scene.</summary>
    public bool IsSceneName;

    /// <summary>The designer's heading for the fields that follow; content files carry it as a comment.</summary>
    public string? Heading;
}
