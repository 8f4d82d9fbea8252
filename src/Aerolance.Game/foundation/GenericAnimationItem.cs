/// <summary>One aspect of the interface that a <see cref="GenericAnimation"/> drives from progress 0 to 1.</summary>
public abstract class GenericAnimationItem : Component
{
    [Content] protected GenericAnimationType _animationType;

    /// <summary>First-time set-up at the driver's creation.</summary>
    public abstract void Init();

    /// <summary>Captures the current values as the ones to return to.</summary>
    public abstract void SaveDefaultValues();

    public abstract void SetProgress(float progress);

    /// <summary>Puts the captured values back.</summary>
    public abstract void ResetItem();

    public abstract void SetVisibility(bool visible);
}
