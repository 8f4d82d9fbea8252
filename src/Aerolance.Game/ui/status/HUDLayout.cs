/*
 * Keeps a status panel for each unit added, as a child of its own node. AddHUD creates, binds and
 * records the panel; RemoveHUD destroys and forgets the first one bound to the unit, or does
 * nothing when there is none.
 */
namespace Aerolance;

/// <summary>The column of the enemies' status panels, made at match set-up.</summary>
public sealed class HUDLayout : Component
{
    [Content] private Template<Aerolance.UI.PlaneHUD> _prefabHUD = null!;

    private List<Aerolance.UI.PlaneHUD> _huds = new();

    protected override void OnCopied() => _huds = new();

    public void AddHUD(Damageable damagable) => _huds.Add(CreateNewHUD(damagable));

    /// <summary>
    /// Does not record the panel, so RemoveHUD finds only those made through AddHUD.
    /// </summary>
    public Aerolance.UI.PlaneHUD CreateNewHUD(Damageable damagable)
    {
        var hud = _prefabHUD.Instantiate(World, Node);
        hud.Initialize(damagable);
        return hud;
    }

    public void RemoveHUD(Damageable damagable)
    {
        var i = _huds.FindIndex(h => h.Damageable == damagable);
        if (i < 0) return;
        _huds[i].DestroyObject();
        _huds.RemoveAt(i);
    }
}
