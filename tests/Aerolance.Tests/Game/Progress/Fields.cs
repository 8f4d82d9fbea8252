using Aerolance.Tests.Game.Foundation;

namespace Aerolance.Tests.Game.Progress;

/// <summary>Fills designer fields the way content files do, for settings built in code.</summary>
internal static class Fields
{
    public static T With<T>(this T target, string field, object? value) where T : notnull
    {
        Designer.Field(target, field).SetValue(target, value);
        return target;
    }
}
