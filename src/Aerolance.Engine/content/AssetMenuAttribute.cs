namespace Aerolance.Engine;

/// <summary>
/// Offers an asset type to the designer's <c>new</c> command under <paramref name="menuName"/>; a new file takes
/// <paramref name="fileName"/> as its name.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetMenuAttribute(string menuName, string fileName) : Attribute
{
    public string MenuName { get; } = menuName;
    public string FileName { get; } = fileName;
}
