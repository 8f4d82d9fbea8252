/*
 * Indexes the types that content can name and lists the content fields of a type. The constructor
 * scans the assemblies once and fills the index by short name; Find then picks the one type that
 * fits the wanted base. FieldsOf works by reflection apart from the index, and its cache is shared
 * by all catalogs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Aerolance.Engine;

/// <summary>The component, asset and record types that content may name, by their short names.</summary>
internal sealed class TypeCatalog
{
    private static readonly ConcurrentDictionary<Type, ContentField[]> FieldCache = new();
    /// <summary>
    /// Holds a list per name because types from different namespaces can share a short name. Lookup
    /// is case-sensitive.
    /// </summary>
    private readonly Dictionary<string, List<Type>> _named = new(StringComparer.Ordinal);

    public TypeCatalog(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies.Distinct())
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                // When some types of an assembly cannot be loaded, the exception still carries the
                // others, with nulls in the gaps.
                types = e.Types.Where(t => t is not null).ToArray()!;
            }
            foreach (var type in types)
            {
                // Types hidden inside another class are its own business, not names for content.
                if (type.IsAbstract || type.IsGenericTypeDefinition || (type.IsNested && !type.IsNestedPublic)) continue;
                if (!typeof(Component).IsAssignableFrom(type) && !typeof(Asset).IsAssignableFrom(type) &&
                    type.GetCustomAttribute<RecordAttribute>() is null) continue;
                if (!_named.TryGetValue(type.Name, out var list)) _named[type.Name] = list = new List<Type>();
                if (!list.Contains(type)) list.Add(type);
            }
        }
    }

    /// <summary>The type of that short name that is a <typeparamref name="TBase"/>, or why there is none.</summary>
    public Type? Find(string name, Type baseType, out string? problem)
    {
        problem = null;
        // Filtering by base type comes before counting, so a component and an asset may share a
        // name: only two types of the wanted kind make it ambiguous.
        var found = _named.TryGetValue(name, out var list) ? list.Where(baseType.IsAssignableFrom).ToList() : [];
        if (found.Count == 1) return found[0];
        problem = found.Count == 0
            ? $"no {KindName(baseType)} named \"{name}\""
            : $"\"{name}\" is ambiguous: {string.Join(", ", found.Select(t => t.FullName))}";
        return null;
    }

    private static string KindName(Type baseType) =>
        baseType == typeof(Component) ? "component" : baseType == typeof(Asset) ? "asset type" : $"{baseType.Name} type";

    public static ContentField[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var levels = new List<Type>();
        // The walk stops at the engine's base classes, so fields declared on Component or Asset
        // themselves are not listed.
        for (var at = t; at is not null && at != typeof(object) && at != typeof(Component) && at != typeof(Asset);
             at = at.BaseType)
            levels.Add(at);
        // Puts base classes first: for Jet : Plane : Component the fields of Plane come before
        // those of Jet.
        levels.Reverse();
        var nullability = new NullabilityInfoContext();
        var fields = new List<ContentField>();
        foreach (var level in levels)
        {
            // Each level is asked for its own fields only, because reflection on a derived type
            // does not return the private fields of its bases.
            foreach (var field in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                                  BindingFlags.DeclaredOnly))
            {
                var attribute = field.GetCustomAttribute<ContentAttribute>();
                if (attribute is null) continue;
                // A "string" field is required and a "string?" is not. Value types are never
                // required, nor are fields compiled without nullable annotations.
                var required = !field.FieldType.IsValueType &&
                               nullability.Create(field).WriteState == NullabilityState.NotNull;
                fields.Add(new ContentField(field, ContentField.KeyOf(field.Name), attribute, required));
            }
        }
        return fields.ToArray();
    });
}
