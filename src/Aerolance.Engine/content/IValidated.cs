namespace Aerolance.Engine;

/// <summary>Content that checks itself once its fields are read.</summary>
public interface IValidated
{
    /// <summary>What is wrong, one message each, in the words of "expected ...".</summary>
    IEnumerable<string> Validate();
}
