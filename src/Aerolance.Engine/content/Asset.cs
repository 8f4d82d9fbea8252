namespace Aerolance.Engine;

/// <summary>
/// Shared settings read from <c>content/assets/</c>. Every field that names an asset holds that one object, so an
/// asset is read-only at run time.
/// </summary>
public abstract class Asset
{
    /// <summary>The file's name without folder and extension.</summary>
    public string Name { get; internal set; } = "";

    public override string ToString() => Name;
}
