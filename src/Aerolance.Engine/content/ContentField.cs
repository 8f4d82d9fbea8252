using System.Reflection;

namespace Aerolance.Engine;

/// <summary>A field that content fills: its key, its bounds and whether it must be set.</summary>
internal sealed record ContentField(FieldInfo Field, string Key, ContentAttribute Attribute, bool Required)
{
    public static string KeyOf(string fieldName)
    {
        var name = fieldName.TrimStart('_');
        return name.Length == 0 ? fieldName : char.ToLowerInvariant(name[0]) + name[1..];
    }
}
