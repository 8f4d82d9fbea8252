/*
 * Turns written scalars and lists into the plain values a field can hold, from numbers and enums
 * to curves and layer masks. Read picks one of these methods by the field's type, and each gives
 * back the finished value, or Failed once it has reported a fault through run. TryNumber decides
 * what counts as a number, and Numbers builds on it for the fixed-length lists behind vectors,
 * rotations, colours and curve keys. Read calls Unbounded first for types made of floats or
 * doubles, because a cast to float turns 1e39 into infinity without an exception.
 */
using System.Globalization;

namespace Aerolance.Engine;

/// <summary>Numbers, truth values, texts, names of choices, vectors, rotations, colours, curves, gradients, masks.</summary>
internal sealed partial class ValueReader
{
    private static bool IsNumber(Type t) =>
        t == typeof(float) || t == typeof(double) || t == typeof(decimal) || t == typeof(int) || t == typeof(long) ||
        t == typeof(short) || t == typeof(byte) || t == typeof(uint) || t == typeof(ulong) || t == typeof(ushort) ||
        t == typeof(sbyte);

    private static bool IsWhole(Type t) => IsNumber(t) && t != typeof(float) && t != typeof(double) && t != typeof(decimal);

    /// <summary>
    /// Decimal is left out: converting too large a double to it throws, which ReadNumber catches,
    /// while a float would quietly become infinity.
    /// </summary>
    private static bool HoldsFractions(Type t) =>
        t == typeof(float) || t == typeof(double) || t == typeof(Vector2) || t == typeof(Vector3) ||
        t == typeof(Vector4) || t == typeof(Quaternion) || t == typeof(Color) || t == typeof(Curve) ||
        t == typeof(Gradient);

    /// <summary>The first number written that a float (or a double) would hold as infinity or NaN.</summary>
    private static YamlScalar? Unbounded(YamlValue v, bool isDouble)
    {
        // Lists are searched depth first, so the scalar returned is the offending one itself and
        // the fault gets its line, even inside a curve key or a gradient stop.
        if (v is YamlList list)
        {
            foreach (var item in list.Items)
                if (Unbounded(item, isDouble) is { } found) return found;
            return null;
        }
        if (v is not YamlScalar { Quoted: false } s) return null;
        // YAML writes infinity and NaN with a leading dot, which double.TryParse does not take, so
        // these are matched as text.
        if (s.Text.TrimStart('+', '-') is ".inf" or ".Inf" or ".INF" or ".nan" or ".NaN" or ".NAN") return s;
        if (!double.TryParse(s.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)) return null;
        // 1e39 is fine for a double but infinite as a float, so it is returned only when isDouble
        // is false.
        return (isDouble ? double.IsFinite(number) : float.IsFinite((float)number)) ? null : s;
    }

    /// <summary>
    /// Text that is finite as a double got here only because a float cannot hold it, so the range
    /// is named; .inf, .nan and 1e999 get the general message.
    /// </summary>
    private static string NotFinite(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d)
            ? $"expected a number from -3.4e38 to 3.4e38, not {text}"
            : $"expected a finite number, not {text}";

    /// <summary>
    /// Quoted text is refused, so "5" in quotes stays a text. The invariant culture keeps 1.5 the
    /// same on every machine, and the finite test turns away the words NaN and Infinity, which
    /// TryParse accepts.
    /// </summary>
    private static bool TryNumber(YamlValue v, out double number)
    {
        number = 0;
        return v is YamlScalar { IsNull: false, Quoted: false } s &&
               double.TryParse(s.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) &&
               double.IsFinite(number);
    }

    private object ReadNumber(YamlValue v, Type type, string what, ContentAttribute? attribute)
    {
        if (!TryNumber(v, out var number)) return Fault(v, what, type);
        var text = ((YamlScalar)v).Text;
        object value;
        try
        {
            if (IsWhole(type))
            {
                // The text is parsed again as a long because a double loses digits above 2^53.
                // This also refuses 1.0 and 1e3, which TryNumber let through.
                if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
                    return Fault(v, what, type);
                // Throws OverflowException when the type is too narrow: 300 for a byte ends as
                // "300 does not fit in a Byte".
                value = Convert.ChangeType(whole, type, CultureInfo.InvariantCulture);
            }
            else value = Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            return Fault(v, what, $"{text} does not fit in a {type.Name}");
        }
        if (attribute is null) return value;
        // NaN marks a bound that is not set. Min and Max are allowed values themselves, while
        // Above is not: with Above = 0, a written 0 is refused.
        if (!double.IsNaN(attribute.Min) && number < attribute.Min)
            return Fault(v, what, $"expected at least {Show(attribute.Min)}, not {text}");
        if (!double.IsNaN(attribute.Max) && number > attribute.Max)
            return Fault(v, what, $"expected at most {Show(attribute.Max)}, not {text}");
        if (!double.IsNaN(attribute.Above) && number <= attribute.Above)
            return Fault(v, what, $"expected more than {Show(attribute.Above)}, not {text}");
        return value;
    }

    private static string Show(double d) => d.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Only the exact lower-case words count; True, yes and 1 are faults.
    /// </summary>
    private object ReadBool(YamlValue v, string what) => v is YamlScalar { Quoted: false, Text: "true" or "false" } s
        ? s.Text == "true"
        : Fault(v, what, typeof(bool));

    private object ReadText(YamlValue v, string what, ContentAttribute? attribute)
    {
        // Any scalar will do, quoted or not, and its text is kept as written: 007 stays "007".
        if (v is not YamlScalar s) return Fault(v, what, typeof(string));
        if (attribute is { IsSceneName: true } && !run.HasScene(s.Text))
            return Fault(v, what, $"no scene named \"{s.Text}\"");
        return s.Text;
    }

    private object ReadEnum(YamlValue v, Type type, string what)
    {
        // The name must match exactly, case included. Checking the names first keeps out numbers
        // such as 3, which Enum.Parse would accept.
        if (v is YamlScalar { IsNull: false } s && Enum.GetNames(type).Contains(s.Text)) return Enum.Parse(type, s.Text);
        if (v is YamlList list && type.IsDefined(typeof(FlagsAttribute), false))
        {
            // Flags are joined with OR: names worth 1 and 4 give 5, and an empty list gives 0. The
            // first bad item ends the read, its fault already reported by the inner call.
            long bits = 0;
            foreach (var item in list.Items)
            {
                if (ReadEnum(item, type, what) is var one && ReferenceEquals(one, Failed)) return Failed;
                bits |= Convert.ToInt64(one, CultureInfo.InvariantCulture);
            }
            return Enum.ToObject(type, bits);
        }
        return Fault(v, what, type);
    }

    /// <summary>Exactly <paramref name="count"/> numbers, or one number for all of them when allowed.</summary>
    private float[]? Numbers(YamlValue v, int count, bool oneFillsAll)
    {
        // Null means the shape is wrong and reports nothing, so callers can try another count
        // before they raise a fault.
        if (oneFillsAll && TryNumber(v, out var one)) return Enumerable.Repeat((float)one, count).ToArray();
        if (v is not YamlList list || list.Items.Count != count) return null;
        var numbers = new float[count];
        for (var i = 0; i < count; i++)
        {
            if (!TryNumber(list.Items[i], out var n)) return null;
            numbers[i] = (float)n;
        }
        return numbers;
    }

    private object ReadVector(YamlValue v, Type type, string what)
    {
        var count = type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : 4;
        // A lone 2 for a Vector3 gives (2, 2, 2), but the list [2] is refused because its length
        // is not 3.
        var n = Numbers(v, count, oneFillsAll: true);
        if (n is null) return Fault(v, what, type);
        return count switch
        {
            2 => new Vector2(n[0], n[1]),
            3 => new Vector3(n[0], n[1], n[2]),
            _ => new Vector4(n[0], n[1], n[2], n[3]),
        };
    }

    private object ReadRotation(YamlValue v, string what)
    {
        // A single number is refused here, since it would not say which axis it turns about.
        var n = Numbers(v, 3, oneFillsAll: false);
        if (n is null) return Fault(v, what, typeof(Quaternion));
        const float toRadians = MathF.PI / 180;
        // Heading about y, then pitch about the right axis, then roll about forward.
        return Quaternion.CreateFromYawPitchRoll(n[1] * toRadians, n[0] * toRadians, n[2] * toRadians);
    }

    private object ReadColor(YamlValue v, string what)
    {
        if (v is YamlScalar s && Color.TryParseHex(s.Text, out var hex)) return hex;
        // Three numbers leave alpha at 1. The numbers are passed on as written, with no clamping
        // here.
        var n = Numbers(v, 4, oneFillsAll: false) ?? Numbers(v, 3, oneFillsAll: false);
        if (n is null) return Fault(v, what, typeof(Color));
        return new Color(n[0], n[1], n[2], n.Length == 4 ? n[3] : 1);
    }

    private object ReadCurve(YamlValue v, string what)
    {
        if (TryNumber(v, out var constant)) return Curve.Constant((float)constant);
        if (v is not YamlList list) return Fault(v, what, typeof(Curve));
        var written = new List<float[]>();
        foreach (var item in list.Items)
        {
            // The length alone tells the kind of key, so 3 or 5 numbers are a fault.
            var n = Numbers(item, 2, false) ?? Numbers(item, 4, false) ?? Numbers(item, 6, false);
            if (n is null)
                return Fault(item, what, $"expected a key [time, value], [time, value, in, out] or [time, value, in, out, inWeight, outWeight], not {item.Describe()}");
            written.Add(n);
        }
        // Sorting must come before the keys are built, because a bare point takes its slopes from
        // the entries next to it in time.
        written.Sort((a, b) => a[0].CompareTo(b[0]));
        var keys = new Keyframe[written.Count];
        for (var i = 0; i < keys.Length; i++)
        {
            var k = written[i];
            // For [[0, 1], [1, 0]] the slope is (0 - 1) / (1 - 0) = -1: the first key gets in 0
            // and out -1, the second in -1 and out 0. The outer sides have no neighbour and stay
            // flat.
            keys[i] = k.Length switch
            {
                // A bare point leans toward its neighbours, so such keys join in straight lines.
                2 => new Keyframe(k[0], k[1], i > 0 ? Slope(written[i - 1], k) : 0,
                    i < keys.Length - 1 ? Slope(k, written[i + 1]) : 0),
                4 => new Keyframe(k[0], k[1], k[2], k[3]),
                _ => new Keyframe(k[0], k[1], k[2], k[3], k[4], k[5], Weighted: true),
            };
        }
        return new Curve(keys);

        // Two keys at the same time would divide by zero, so their slope is 0.
        static float Slope(float[] a, float[] b) => b[0] == a[0] ? 0 : (b[1] - a[1]) / (b[0] - a[0]);
    }

    private object ReadGradient(YamlValue v, string what)
    {
        // A list of scalars such as [1, 0, 0] is one colour, while stops are lists themselves. An
        // empty list also counts as a colour and is then refused by ReadColor.
        var isColor = v is YamlScalar || (v is YamlList l && l.Items.All(i => i is YamlScalar));
        if (isColor)
            return ReadColor(v, what) is Color solid ? Gradient.Solid(solid) : Failed;
        var stops = new List<(float, Color)>();
        foreach (var item in ((YamlList)v).Items)
        {
            if (item is not YamlList { Items.Count: 2 } pair || !TryNumber(pair.Items[0], out var time))
                return Fault(item, what, $"expected a stop [time, colour], not {item.Describe()}");
            // ReadColor has reported the fault already, so only Failed is passed on.
            if (ReadColor(pair.Items[1], what) is not Color color) return Failed;
            stops.Add(((float)time, color));
        }
        return new Gradient(stops.ToArray());
    }

    private object ReadLayerMask(YamlValue v, string what)
    {
        // A single name is treated as a list of one.
        var items = v is YamlList list ? list.Items : [v];
        var bits = 0u;
        var ok = true;
        foreach (var item in items)
        {
            // -2 marks an item that is not a name at all, kept apart from the negative index of an
            // unknown layer so that each gets its own message.
            var layer = item is YamlScalar { IsNull: false } s ? run.World.Layers.IndexOf(s.Text) : -2;
            // Fault never returns null, so the comparison sets ok to false, and nothing sets it
            // back. The loop goes on so that each bad name is reported in one load.
            if (layer == -2) ok = ReferenceEquals(Fault(item, what, typeof(LayerMask)), null);
            else if (layer < 0) ok = ReferenceEquals(Fault(item, what, $"no layer named \"{((YamlScalar)item).Text}\""), null);
            else bits |= 1u << layer;
        }
        return ok ? new LayerMask(bits) : Failed;
    }
}
