namespace Aerolance.Engine;

/// <summary>A number property of a material: "_Glossiness".</summary>
[Record]
public sealed class MaterialFloat
{
    [Content] public string Name = "";
    [Content] public float Value;
}
