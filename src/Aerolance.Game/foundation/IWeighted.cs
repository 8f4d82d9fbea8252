namespace Aerolance;

/// <summary>Something chosen by a weighted random draw.</summary>
public interface IWeighted
{
    float Weight { get; }
}
