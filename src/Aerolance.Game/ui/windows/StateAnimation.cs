namespace Aerolance;

/// <summary>One named state of a <see cref="StateAnimator"/>: the animation it plays.</summary>
[Record]
public sealed class StateAnimation
{
    [Content] private string _name = "";
    [Content] private TransformAnimation _animation = null!;

    public string Name { get => _name; set => _name = value; }
    public TransformAnimation Animation { get => _animation; set => _animation = value; }
}
