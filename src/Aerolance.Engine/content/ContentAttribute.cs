namespace Aerolance.Engine;

/// <summary>
/// A field that the content loader fills. Its key is the field's name without the underscore and with a small first
/// letter. Bounds apply to numbers; NaN leaves a bound off.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ContentAttribute : Attribute
{
    /// <summary>The lowest value allowed.</summary>
    public double Min { get; set; } = double.NaN;

    /// <summary>The highest value allowed.</summary>
    public double Max { get; set; } = double.NaN;

    /// <summary>The value must be greater than this.</summary>
    public double Above { get; set; } = double.NaN;

    /// <summary>A string that names a scene of the project.</summary>
    public bool IsSceneName { get; set; }

    /// <summary>A heading for the designer: the group this field starts, written as a comment in content files.</summary>
    public string? Heading { get; set; }
}
