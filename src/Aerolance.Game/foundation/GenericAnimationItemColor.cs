/// <summary>Fades the colours of interface graphics toward a target colour.</summary>
public class GenericAnimationItemColor : GenericAnimationItem
{
    /// <summary>
    /// Paired with _targets by index, so reordering the targets between a capture and a reset would
    /// swap their colours.
    /// </summary>
    private List<Color> _initialColors = new();
    [Content] private List<Graphic> _targets = new();
    [Content] private Color _initialCustomColor = new(0, 0, 0, 0);
    [Content] private Color _targetColor = new(0, 0, 0, 0);

    public override void Init() => SaveDefaultValues();

    public override void SaveDefaultValues()
    {
        for (var i = 0; i < _targets.Count; i++)
        {
            // A start before the driver's creation finds the list still empty.
            if (i < _initialColors.Count) _initialColors[i] = _targets[i].Color;
            else _initialColors.Add(_targets[i].Color);
        }
    }

    public override void SetProgress(float progress)
    {
        var p = Math.Clamp(progress, 0, 1);
        // Blends from the captured colour, not the current one, so repeated calls do not build up:
        // alpha 1 toward 0 at progress 0.25 gives 0.75 each time.
        for (var i = 0; i < Saved; i++)
            _targets[i].Color = _initialColors[i] + (_targetColor - _initialColors[i]) * p;
    }

    public override void ResetItem()
    {
        for (var i = 0; i < Saved; i++) _targets[i].Color = _initialColors[i];
    }

    /// <summary>
    /// Targets added since the last capture have no saved colour; the smaller count leaves them
    /// untouched instead of indexing past the list.
    /// </summary>
    private int Saved => Math.Min(_targets.Count, _initialColors.Count);

    public override void SetVisibility(bool visible)
    {
        foreach (var target in _targets) target.Enabled = visible;
    }
}
