/*
 * Turns a node into lines of text by reading its components' fields through reflection, anew at
 * each call. Describe writes four lines about the node, then a title line for each component
 * followed by an indented line for each field shown. Field values pass through Value, which guards
 * and shortens them, and Format, which picks the wording by type. ViewPanel colours the lines by
 * the four opening rows and the two-space indent, so a change to either must be made there too.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Aerolance.Editor.View;

/// <summary>The side panel's text for a node: its pose, then each component with its fields and their values.</summary>
public static class NodeInspector
{
    /// <summary>
    /// The longest field value in characters, the ellipsis included.
    /// </summary>
    public const int MAX_VALUE = 48;

    public static List<string> Describe(Node node)
    {
        var lines = new List<string>
        {
            node.Name,
            $"layer {LayerName(node)}{(node.Tag.Length > 0 ? $", tag {node.Tag}" : "")}" +
            $"{(node.ActiveInHierarchy ? "" : ", inactive")}",
            $"position {Format(node.Position)}",
            $"rotation {Format(Rotations.ToEuler(node.Rotation))}",
        };
        foreach (var component in node.Components)
        {
            var type = component.GetType();
            lines.Add(component.Enabled ? type.Name : $"{type.Name} (disabled)");
            foreach (var field in Fields.Of(type))
                if (IsShown(field)) lines.Add($"  {NameOf(field)}: {Value(field, component)}");
        }
        return lines;
    }

    private static string LayerName(Node node)
    {
        // A layer outside the list of names is shown by its number: with three names, layer 5
        // reads "5".
        var names = node.World.Layers.Names;
        return node.Layer >= 0 && node.Layer < names.Count
            ? names[node.Layer]
            : node.Layer.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The game's fields all; of the engine's own bookkeeping only what content sets.</summary>
    private static bool IsShown(FieldInfo field) =>
        field.DeclaringType?.Namespace != typeof(Component).Namespace ||
        field.IsDefined(typeof(ContentAttribute), true);

    private static string NameOf(FieldInfo field)
    {
        // A field called <Speed>k__BackingField is shown as Speed.
        var name = field.Name;
        // An automatic property shows under its own name.
        if (name.StartsWith('<')) return name[1..name.IndexOf('>')];
        return name;
    }

    private static string Value(FieldInfo field, Component owner)
    {
        object? value;
        // One field that cannot be read shows as "?" so that the rest of the panel still appears;
        // exceptions of other kinds pass on to the caller.
        try
        {
            value = field.GetValue(owner);
        }
        catch (Exception e) when (e is TargetInvocationException or NotSupportedException or FieldAccessException)
        {
            return "?";
        }
        var text = Format(value);
        // A text of 60 characters keeps its first 47 and gains the ellipsis, which makes 48.
        return text.Length > MAX_VALUE ? text[..(MAX_VALUE - 1)] + "…" : text;
    }

    /// <summary>
    /// The order of the arms matters: float and double come before the general number arm so that
    /// they are rounded, 1.23456 to "1.235". Vectors can be formatted too but are not primitive, so
    /// they fall through to their own arms, which call back here for each part. Enums end in Plain
    /// and show their member's name.
    /// </summary>
    public static string Format(object? value) => value switch
    {
        null => "none",
        string s => $"\"{s}\"",
        float f => f.ToString("0.###", CultureInfo.InvariantCulture),
        double d => d.ToString("0.###", CultureInfo.InvariantCulture),
        IFormattable n when value.GetType().IsPrimitive => n.ToString(null, CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        Vector2 v => $"({Format(v.X)}, {Format(v.Y)})",
        Vector3 v => $"({Format(v.X)}, {Format(v.Y)}, {Format(v.Z)})",
        Quaternion q => Format(Rotations.ToEuler(q)),
        Color c => $"({Format(c.R)}, {Format(c.G)}, {Format(c.B)}, {Format(c.A)})",
        Node n => n.IsDestroyed ? $"{n.Name} (destroyed)" : n.Name,
        Component c => c.Node.IsDestroyed ? $"{c.GetType().Name} (destroyed)" : $"{c.GetType().Name} on {c.Node.Name}",
        Asset a => $"{a.GetType().Name} {a.Name}",
        Delegate => "handlers",
        ICollection list => $"{list.Count} item(s)",
        _ => Plain(value),
    };

    /// <summary>A type's own text, or its short name where it only gives its full one.</summary>
    private static string Plain(object value)
    {
        // A class that does not override ToString returns its full type name, which the comparison
        // catches.
        var text = value.ToString();
        return text is null || text == value.GetType().FullName ? value.GetType().Name : text;
    }
}
