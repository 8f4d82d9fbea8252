/*
 * Maps a unit's running effects onto a fixed set of views in list order. Init draws once and
 * subscribes to the effects controller, whose updates then redraw the views.
 */
namespace Aerolance;

/// <summary>The running timed effects of a unit, one placed view each; effects beyond the views are not shown.</summary>
public sealed class OvertimeEffectsPanel : Component
{
    private Damageable? _damagable;

    [Content] private List<OvertimeEffectView> _views = new();

    public void Init(Damageable damagable)
    {
        _damagable = damagable;
        if (damagable.OvertimeEffectsController is { } controller) controller.Updated += UpdateViews;
        UpdateViews();
    }

    public void UpdateViews()
    {
        var effects = _damagable?.OvertimeEffectsController?.Effects;
        // With 3 views, 5 effects fill all three and 1 effect leaves two hidden; with no unit or
        // no controller the count is 0 and every view is hidden.
        var n = Math.Min(_views.Count, effects?.Count ?? 0);
        for (var i = 0; i < n; i++)
        {
            _views[i].Node.SetActive(true);
            _views[i].Init(effects![i]);
        }
        for (var i = n; i < _views.Count; i++) _views[i].Node.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (_damagable.IsAlive() && _damagable!.OvertimeEffectsController is { } controller)
            controller.Updated -= UpdateViews;
    }
}
