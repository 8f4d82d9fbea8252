using System.Reflection;

namespace Aerolance.Tests.Game.Foundation;

/// <summary>Sets designer fields as the content loader does, by name.</summary>
internal static class Designer
{
    public static T Set<T>(this T target, string field, object? value) where T : class
    {
        for (var type = target.GetType(); type is not null; type = type.BaseType)
        {
            var info = type.GetField(field, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            if (info is null) continue;
            Assert.NotNull(info.GetCustomAttribute<ContentAttribute>());
            info.SetValue(target, value);
            return target;
        }
        throw new ArgumentException($"{target.GetType().Name} has no field {field}.");
    }

    public static object? Read(this object target, string field)
    {
        for (var type = target.GetType(); type is not null; type = type.BaseType)
        {
            var info = type.GetField(field, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            if (info is not null) return info.GetValue(target);
        }
        throw new ArgumentException($"{target.GetType().Name} has no field {field}.");
    }
}
