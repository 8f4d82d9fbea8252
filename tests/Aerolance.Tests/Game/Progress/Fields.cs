using System.Reflection;

namespace Aerolance.Tests.Game.Progress;

/// <summary>Fills designer fields the way content files do, for settings built in code.</summary>
internal static class Fields
{
    public static T With<T>(this T target, string field, object? value) where T : notnull
    {
        for (var type = target.GetType(); type is not null; type = type.BaseType)
        {
            var info = type.GetField(field, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            if (info is null) continue;
            info.SetValue(target, value);
            return target;
        }
        throw new ArgumentException($"{target.GetType().Name} has no field {field}.");
    }
}
