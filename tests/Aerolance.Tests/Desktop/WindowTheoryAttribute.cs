namespace Aerolance.Tests.Desktop;

/// <summary>A table of window tests, skipped like <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = VirtualScreen.SkipReason;
}
