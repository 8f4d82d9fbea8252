namespace Aerolance;

/// <summary>Rich-text colour tags for highlighted words.</summary>
public static class TextColors
{
    public const string COLOR_ORANGE = "<color=#FF5733>";
    public const string COLOR_END = "</color>";
}
