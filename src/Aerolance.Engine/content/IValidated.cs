namespace Aerolance.Engine;

/// <summary>Content that checks itself once its fields are read.</summary>
public interface IValidated
{
    /// <summary>
    /// What is wrong, one message each, in the words of "expected ..."; one that begins "key: " is reported at the
    /// line of that written field.
    /// </summary>
    IEnumerable<string> Validate();
}
