namespace Aerolance;

/// <summary>Gives a plane's meshes the death material while it is dead and its own again when it revives.</summary>
public sealed class PlaneDeadView : Component
{
    [Content] private Plane _plane = null!;
    [Content] private Material _defaultMaterial = null!;
    [Content] private Material _onDeathMaterial = null!;
    [Content] private MeshRenderer[] _meshRenderers = [];

    protected override void OnEnabled()
    {
        _plane.Died += OnDied;
        _plane.Revived += OnRevived;
    }

    protected override void OnDisabled()
    {
        _plane.Died -= OnDied;
        _plane.Revived -= OnRevived;
    }

    private void OnDied(Plane plane) => Swap(plane, _onDeathMaterial);

    private void OnRevived(Plane plane) => Swap(plane, _defaultMaterial);

    private void Swap(Plane plane, Material material)
    {
        if (plane.Name != _plane.Name) return;
        foreach (var renderer in _meshRenderers) renderer.Material = material;
    }
}
