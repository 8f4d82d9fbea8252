namespace Aerolance.Tests.Desktop;

/// <summary>A test that needs a virtual screen: skipped without Xvfb, except under CI, where it must run.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = VirtualScreen.SkipReason;
}
