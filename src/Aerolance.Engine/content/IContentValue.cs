namespace Aerolance.Engine;

/// <summary>A type that reads itself from content instead of being read field by field.</summary>
public interface IContentValue<TSelf> where TSelf : IContentValue<TSelf>
{
    /// <summary>Reads the value; on a fault, report it on the reader and return anything.</summary>
    static abstract TSelf Read(ContentReader reader);
}
