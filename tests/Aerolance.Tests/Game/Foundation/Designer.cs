using System.Reflection;

namespace Aerolance.Tests.Game.Foundation;

/// <summary>Sets designer fields as the content loader does, by name.</summary>
internal static class Designer
{
    public static T Set<T>(this T target, string field, object? value) where T : class
    {
        var info = Field(target, field);
        Assert.NotNull(info.GetCustomAttribute<ContentAttribute>());
        info.SetValue(target, value);
        return target;
    }

    public static object? Read(this object target, string field) => Field(target, field).GetValue(target);

    /// <summary>The instance field of that name on the target's type or a base type, private ones too.</summary>
    public static FieldInfo Field(object target, string field)
    {
        for (var type = target.GetType(); type is not null; type = type.BaseType)
        {
            var info = type.GetField(field, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            if (info is not null) return info;
        }
        throw new MissingFieldException(target.GetType().Name, field);
    }
}
