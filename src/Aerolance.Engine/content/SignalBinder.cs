/*
 * Parses the text of a designer's call, finds its target from the node it is written on, and
 * compiles a delegate for it. Bind cuts the text into path, component, method and arguments,
 * resolves the node and component, then tries the public methods of that name until Convert
 * accepts the arguments for one. Compile bakes the converted arguments into the delegate and
 * leaves the target as its parameter, so one delegate can serve many targets. On failure Bind
 * returns null and a problem text, and the caller reports it.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;

namespace Aerolance.Engine;

/// <summary>
/// Binds <c>[path:]Component.Method(arguments)</c> to a target in the tree and a compiled call; <c>Node</c> as the
/// component calls the node itself. Arguments are numbers, true or false, names of choices and texts.
/// </summary>
internal static class SignalBinder
{
    /// <summary>
    /// Shared by all loads. The key holds the declaring type, the method's signature and the
    /// written arguments, which together settle the constants inside the delegate; leaving one out
    /// would let different calls share a delegate.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Action<object>> Compiled = new();

    public static SignalCall? Bind(LoadRun run, Node from, string text, out string? problem)
    {
        problem = null;
        var open = text.IndexOf('(');
        // The arguments are cut off first, so that a colon or dot inside them, as in
        // Motor.Spin(1.5), cannot be taken for part of the path or the method name.
        var head = (open < 0 ? text : text[..open]).Trim();
        string[] args = [];
        if (open >= 0)
        {
            if (!text.TrimEnd().EndsWith(')'))
            {
                problem = $"expected a call like Component.Method(1), not \"{text}\"";
                return null;
            }
            var inner = text[(open + 1)..text.LastIndexOf(')')];
            if (SplitArguments(inner) is not { } split)
            {
                problem = $"unclosed quote in \"{text}\"";
                return null;
            }
            args = split;
        }
        // For "wing/flap:Motor.Spin" the path is "wing/flap", the component Motor and the method
        // Spin. Without a colon the call stays on the node it is written on.
        var colon = head.LastIndexOf(':');
        var path = colon < 0 ? null : head[..colon];
        var callee = colon < 0 ? head : head[(colon + 1)..];
        var dot = callee.LastIndexOf('.');
        // Rejects a callee with no dot, and one with nothing before or after its last dot.
        if (dot <= 0 || dot == callee.Length - 1)
        {
            problem = $"expected a call like Component.Method, not \"{text}\"";
            return null;
        }
        var typeName = callee[..dot];
        var methodName = callee[(dot + 1)..];
        var node = path is null ? from : PathResolver.Resolve(from, path);
        if (node is null)
        {
            problem = $"no node at \"{path}\" from {from.Name}";
            return null;
        }
        object target = node;
        if (typeName != "Node")
        {
            var type = run.Catalog.Find(typeName, typeof(Component), out problem);
            if (type is null) return null;
            // The first component that fits is taken, and one of a derived type fits too.
            var component = node.Components.FirstOrDefault(type.IsInstanceOfType);
            if (component is null)
            {
                problem = $"{node.Name} has no {typeName}";
                return null;
            }
            target = component;
        }
        var candidates = target.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.Name == methodName && !m.IsGenericMethodDefinition && m.GetParameters().Length == args.Length);
        // Overloads are told apart by argument count and then by whether each argument converts;
        // the first that accepts them all is bound.
        foreach (var method in candidates)
        {
            var values = Convert(method.GetParameters(), args);
            if (values is null) continue;
            var key = $"{method.DeclaringType!.AssemblyQualifiedName}|{method}|{string.Join("\u0001", args)}";
            var invoke = Compiled.GetOrAdd(key, _ => Compile(method, values));
            return new SignalCall(target, invoke, text);
        }
        problem = $"{typeName} has no public method {methodName} taking {Count(args.Length)}" +
                  (args.Length > 0 ? $" like ({string.Join(", ", args)})" : "");
        return null;
    }

    private static string Count(int n) => n switch { 0 => "no arguments", 1 => "1 argument", _ => $"{n} arguments" };

    private static Action<object> Compile(MethodInfo method, object?[] values)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var parameters = method.GetParameters();
        // The constants carry the parameter's own type, which Expression.Call needs when a value
        // is null or of a narrower type.
        var call = Expression.Call(Expression.Convert(target, method.DeclaringType!), method,
            values.Select((v, i) => (Expression)Expression.Constant(v, parameters[i].ParameterType)));
        // The void block drops any result, so a method that returns something still fits
        // Action<object>.
        return Expression.Lambda<Action<object>>(Expression.Block(typeof(void), call), target).Compile();
    }

    /// <summary>
    /// Null means that this overload does not fit, not that the call is faulty; Bind then tries the
    /// next one.
    /// </summary>
    private static object?[]? Convert(ParameterInfo[] parameters, string[] args)
    {
        var values = new object?[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            var type = parameters[i].ParameterType;
            var arg = args[i];
            var quoted = arg.Length >= 2 && arg[0] is '"' or '\'' && arg[^1] == arg[0];
            // Text may be written with or without quotes, but a quoted argument fits only a string
            // parameter: "5" in quotes never becomes a number.
            if (type == typeof(string)) values[i] = quoted ? arg[1..^1] : arg;
            else if (quoted) return null;
            else if (type == typeof(bool) && arg is "true" or "false") values[i] = arg == "true";
            else if (type.IsEnum && Enum.GetNames(type).Contains(arg)) values[i] = Enum.Parse(type, arg);
            else if ((type == typeof(float) || type == typeof(double)) &&
                     double.TryParse(arg, NumberStyles.Float, CultureInfo.InvariantCulture, out var d))
                values[i] = System.Convert.ChangeType(d, type, CultureInfo.InvariantCulture);
            else if ((type == typeof(int) || type == typeof(long)) &&
                     long.TryParse(arg, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var l))
                values[i] = System.Convert.ChangeType(l, type, CultureInfo.InvariantCulture);
            else return null;
        }
        return values;
    }

    /// <summary>Arguments split at commas outside quotes, trimmed; null for an unclosed quote.</summary>
    private static string[]? SplitArguments(string inner)
    {
        if (inner.Trim().Length == 0) return [];
        var args = new List<string>();
        var start = 0;
        // Holds the open quote character, or '\0' outside quotes. Only the same character closes
        // it, so "it's, ok" in double quotes stays one argument.
        char quote = '\0';
        for (var i = 0; i < inner.Length; i++)
        {
            var c = inner[i];
            if (quote != '\0')
            {
                if (c == quote) quote = '\0';
            }
            else if (c is '"' or '\'') quote = c;
            else if (c == ',')
            {
                args.Add(inner[start..i].Trim());
                start = i + 1;
            }
        }
        if (quote != '\0') return null;
        // The last argument has no comma after it. A trailing comma therefore adds an empty one:
        // "1," gives "1" and "".
        args.Add(inner[start..].Trim());
        return args.ToArray();
    }
}
