/*
 * Fills an object's fields from a written map and turns each value into its field's type. Fill
 * matches keys to the fields that TypeCatalog lists, sends each value through TryRead to Read, and
 * Read hands it to the reader for that type. Faults go to run and reading carries on, so one load
 * can report many of them. A reader that fails returns the Failed marker, which is compared by
 * reference, because null is a proper value for some fields. Expect words the faults and follows
 * the type tests in Read, so a type added to one usually needs a place in the other.
 */
using System.Reflection;

namespace Aerolance.Engine;

/// <summary>Turns written values into the values of fields, reporting every fault with its place.</summary>
internal sealed partial class ValueReader(LoadRun run)
{
    /// <summary>Stands for a value that could not be read; its fault is reported already.</summary>
    private static readonly object Failed = new();

    /// <summary>
    /// When this returns false, value holds the Failed marker and must not be stored; the fault is
    /// already reported.
    /// </summary>
    public bool TryRead(YamlValue v, Type type, Scope scope, string what, ContentAttribute? attribute, out object? value)
    {
        value = Read(v, type, scope, what, attribute);
        return !ReferenceEquals(value, Failed);
    }

    /// <summary>Fills the fields of <paramref name="target"/> from <paramref name="map"/>, then checks what must be set.</summary>
    public void Fill(object target, YamlMap map, Scope scope, string owner, IReadOnlyCollection<string> reserved)
    {
        var fields = TypeCatalog.FieldsOf(target.GetType());
        // Keys whose value was written but could not be read, so that the check below does not
        // report them a second time as missing.
        var failed = new HashSet<string>();
        foreach (var e in map.Entries)
        {
            // Reserved keys are the caller's to handle; they are neither read nor reported as
            // unknown.
            if (reserved.Contains(e.Key)) continue;
            var field = Array.Find(fields, f => f.Key == e.Key);
            if (field is null)
            {
                run.Fault(map.File, e.KeyLine, $"{owner} has no field \"{e.Key}\"");
                continue;
            }
            // An empty value or ~ leaves the field as it is, so a default already in the target
            // survives. A required field that is still null is reported below.
            if (e.Value is YamlScalar { IsNull: true }) continue;
            if (TryRead(e.Value, field.Field.FieldType, scope, $"{owner}.{e.Key}", field.Attribute, out var value))
                field.Field.SetValue(target, value);
            else failed.Add(e.Key);
        }
        // The test looks at the target, not at the map, so a default counts as set. A plain value
        // type is never null and so always passes.
        foreach (var field in fields)
            if (field.Required && !failed.Contains(field.Key) && field.Field.GetValue(target) is null)
                run.Fault(map, $"{owner}.{field.Key} must be set: expected {Expect(field.Field.FieldType)}");
        // Validation comes after the fields are filled, so it can compare them with one another.
        // It also runs when some reads failed, and then meets the values those fields had before.
        if (target is IValidated validated)
            foreach (var message in validated.Validate())
                run.Fault(map.File, LineOf(map, message), $"{owner}: {message}");
    }

    // A message that begins with a written field's key, as in "key: ...", points at that field's line.
    private static int LineOf(YamlMap map, string message)
    {
        // With the key "speed", the message "speed: too low" has its colon at index 5 and matches;
        // "speedy: ..." does not. The length test keeps the index in range.
        foreach (var e in map.Entries)
            if (message.Length > e.Key.Length && message[e.Key.Length] == ':' && message.StartsWith(e.Key, StringComparison.Ordinal))
                return e.KeyLine;
        // A message that names no written key points at the map itself.
        return map.Line;
    }

    /// <summary>
    /// The order of the tests matters: nullable types are unwrapped before any comparison, and the
    /// broad tests for records and abstract types come last, since an abstract asset or component
    /// type would match them too.
    /// </summary>
    private object? Read(YamlValue v, Type type, Scope scope, string what, ContentAttribute? attribute)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        // Null is a value only for reference and nullable types. For a plain int it goes on to
        // ReadNumber, which reports "expected a whole number, not nothing".
        if (v is YamlScalar { IsNull: true } && (!type.IsValueType || underlying is not null)) return null;
        type = underlying ?? type;
        // The fault is placed on the scalar found, not on v, so a bad number in a long curve is
        // reported at its own line.
        if (HoldsFractions(type) && Unbounded(v, type == typeof(double)) is { } unbounded)
            return Fault(unbounded, what, NotFinite(unbounded.Text));
        if (IsNumber(type)) return ReadNumber(v, type, what, attribute);
        if (type == typeof(bool)) return ReadBool(v, what);
        if (type == typeof(string)) return ReadText(v, what, attribute);
        if (type.IsEnum) return ReadEnum(v, type, what);
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4)) return ReadVector(v, type, what);
        if (type == typeof(Quaternion)) return ReadRotation(v, what);
        if (type == typeof(Color)) return ReadColor(v, what);
        if (type == typeof(Curve)) return ReadCurve(v, what);
        if (type == typeof(Gradient)) return ReadGradient(v, what);
        if (type == typeof(LayerMask)) return ReadLayerMask(v, what);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Template<>)) return ReadTemplate(v, type, what);
        if (type == typeof(Signal)) return ReadSignal(v, scope, what);
        if (type == typeof(Node) || typeof(Component).IsAssignableFrom(type)) return ReadPath(v, type, scope, what);
        if (typeof(Asset).IsAssignableFrom(type)) return ReadAsset(v, type, what);
        if (run.IsResource(type)) return ReadResource(v, type, what);
        if (ReadsItself(type)) return ReadSelf(v, type, scope, what);
        if (type.IsArray) return ReadArray(v, type.GetElementType()!, scope, what, attribute);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ReadList(v, type, scope, what, attribute);
        if (type.GetCustomAttribute<RecordAttribute>() is not null || type.IsAbstract)
            return ReadRecord(v, type, scope, what);
        // The field's type has no written form, so this concerns the type and not what was
        // written.
        run.Fault(v, $"{what}: a {type.Name} cannot be written in content");
        return Failed;
    }

    /// <summary>
    /// Returns Failed so that a reader can report and leave in one statement.
    /// </summary>
    private object Fault(YamlValue v, string what, Type type)
    {
        run.Fault(v, $"{what}: expected {Expect(type)}, not {v.Describe()}");
        return Failed;
    }

    private object Fault(YamlValue v, string what, string message)
    {
        run.Fault(v, $"{what}: {message}");
        return Failed;
    }

    /// <summary>What the designer should have written for a value of this type.</summary>
    public string Expect(Type type)
    {
        // A float? is described just like a float.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal)) return "a number";
        // The types with fractions have returned above, so only whole ones are left.
        if (IsNumber(type)) return "a whole number";
        if (type == typeof(bool)) return "true or false";
        if (type == typeof(string)) return "a text";
        if (type.IsEnum) return "one of " + string.Join(", ", Enum.GetNames(type));
        if (type == typeof(Vector2)) return "a number or [x, y]";
        if (type == typeof(Vector3)) return "a number or [x, y, z]";
        if (type == typeof(Vector4)) return "a number or [x, y, z, w]";
        if (type == typeof(Quaternion)) return "angles in degrees [x, y, z]";
        if (type == typeof(Color)) return "a colour like \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a]";
        if (type == typeof(Curve)) return "a number or keys like [[0, 1], [1, 0]]";
        if (type == typeof(Gradient)) return "a colour or stops like [[0, \"#FFFFFF\"], [1, \"#000000\"]]";
        if (type == typeof(LayerMask)) return "a list of layer names";
        // A Template<Node> takes any template; another argument names the component the template
        // has to carry.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Template<>))
            return type.GetGenericArguments()[0] == typeof(Node)
                ? "the name of a template"
                : $"the name of a template with a {type.GetGenericArguments()[0].Name}";
        if (type == typeof(Signal)) return "a list of calls like Component.Method or \"Path:Component.Method(1)\"";
        if (type == typeof(Node)) return "the path of a node";
        if (typeof(Component).IsAssignableFrom(type)) return $"the path of a node with a {type.Name}";
        if (typeof(Asset).IsAssignableFrom(type)) return $"the name of a {type.Name} asset";
        if (run.IsResource(type)) return $"the name of a file in {run.ResourceFolder(type)}/";
        if (type.IsArray) return "a list";
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return "a list";
        // What is left is described as a map, the form records are written in.
        return $"a map of {type.Name} fields";
    }
}
