namespace Aerolance.Engine;

/// <summary>Where the editor's <c>new</c> command offers an asset type, and the file name a new asset starts with.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetMenuAttribute : Attribute
{
    public AssetMenuAttribute(string menuName, string fileName)
    {
        MenuName = menuName;
        FileName = fileName;
    }

    public string MenuName { get; }

    public string FileName { get; }
}
