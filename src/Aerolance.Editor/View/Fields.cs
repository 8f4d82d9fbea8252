using System.Reflection;

namespace Aerolance.Editor.View;

/// <summary>Reads a component's own fields by name, private ones too, as the designer's inspector does.</summary>
public static class Fields
{
    private const BindingFlags ALL = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public |
        BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The value of the field, or the default when there is none of that name and type.</summary>
    public static T? Read<T>(object target, string name)
    {
        for (var type = target.GetType(); type is not null; type = type.BaseType)
        {
            var field = type.GetField(name, ALL);
            if (field is null) continue;
            var value = field.IsLiteral ? field.GetRawConstantValue() : field.GetValue(field.IsStatic ? null : target);
            return value is T t ? t : default;
        }
        return default;
    }

    /// <summary>Every field of the object's kind and the kinds it derives from, the engine's own last.</summary>
    public static IEnumerable<FieldInfo> Of(Type type)
    {
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(ALL))
                if (!field.IsStatic) yield return field;
    }
}
