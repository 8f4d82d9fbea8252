namespace Aerolance.UI;

/// <summary>
/// Lines up the shown child rectangles of its node, from the top down or from the left, each after the last one's
/// size and the spacing. The children are anchored and pivoted at their upper-left corner.
/// </summary>
public sealed class StackLayout : Component
{
    [Content] private bool _vertical = true;
    [Content(Min = 0)] private float _spacing;

    protected override void OnCreate() => Arrange();

    protected override void OnAfterFrame() => Arrange();

    public void Arrange()
    {
        var offset = 0f;
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.Get<RectTransform>() is not { } rect) continue;
            var at = _vertical ? new Vector2(0, -offset) : new Vector2(offset, 0);
            if (rect.AnchoredPosition != at) rect.AnchoredPosition = at;
            offset += (_vertical ? rect.Size.Y : rect.Size.X) + _spacing;
        }
    }
}
