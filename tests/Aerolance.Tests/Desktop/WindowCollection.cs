namespace Aerolance.Tests.Desktop;

/// <summary>Window tests run one at a time: the window library holds one window per process.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string NAME = "Window";
}
