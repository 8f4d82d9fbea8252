namespace Aerolance.Engine;

/// <summary>A colour property of a material: "_Color", "_EmissionColor", "_ZenithColor".</summary>
[Record]
public sealed class MaterialColor
{
    [Content] public string Name = Material.COLOR;
    [Content] public Color Value = Color.White;
}
