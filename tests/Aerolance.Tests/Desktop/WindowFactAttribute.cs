namespace Aerolance.Tests.Desktop;

/// <summary>A test that needs a virtual screen: skipped without Xvfb, except under CI, where it must run.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var missing = VirtualScreen.MissingTools;
        if (missing.Count > 0 && !VirtualScreen.Required)
            Skip = $"Not installed: {string.Join(", ", missing)}; no window can be tested (under CI=true this fails).";
    }
}
