namespace Aerolance.Tests.Game.Endurance;

/// <summary>Tests that weigh the whole process's memory run with nothing beside them.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class SoloCollection
{
    public const string NAME = "Solo";
}
