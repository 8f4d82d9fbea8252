namespace Aerolance.Engine;

/// <summary>A field that the content loader fills from a designer's file, with optional bounds.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ContentAttribute : Attribute
{
    public double Min = double.NaN;
    public double Max = double.NaN;
    public double Above = double.NaN;
    public bool IsSceneName;
}
