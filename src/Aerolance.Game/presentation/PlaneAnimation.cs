namespace Aerolance;

/// <summary>A plane's air and water animation: wings fold under water.</summary>
public sealed class PlaneAnimation : Component
{
    public Environment Environment { get; private set; }

    public void UpdateEnvironment(Environment environment) => Environment = environment;
}
