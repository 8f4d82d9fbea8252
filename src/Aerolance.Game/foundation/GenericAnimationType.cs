/// <summary>
/// Held by each GenericAnimationItem as content, with FromInitialValues as the zero default.
/// </summary>
public enum GenericAnimationType
{
    FromInitialValues = 0,
    FromCustomValues = 1,
}
