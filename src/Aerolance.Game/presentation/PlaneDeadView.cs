namespace Aerolance;

/// <summary>Gives a plane's meshes the death material while it is dead and its own again when it revives.</summary>
public sealed class PlaneDeadView : Component
{
    [Content] private Plane _plane = null!;
    [Content] private Material _defaultMaterial = null!;
    [Content] private Material _onDeathMaterial = null!;
    [Content] private MeshRenderer[] _meshRenderers = [];

    /// <summary>Without a list, every renderer below this node at the moment of death, each given back its own
    /// material on revival, since a built model's surfaces differ and a model may be rebuilt after the start.</summary>
    [Content] private Node? _modelRoot;

    private List<(MeshRenderer Renderer, Material? Own)> _built = new();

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

    private void OnDied(Plane plane)
    {
        if (plane.Name == _plane.Name) CollectBuilt();
        Swap(plane, _onDeathMaterial, dying: true);
    }

    private void CollectBuilt()
    {
        if (_meshRenderers.Length > 0 || _modelRoot is null) return;
        var renderers = new List<MeshRenderer>();
        _modelRoot.GetAllInChildren(renderers);
        // A second death before a revival must not take the death material for the plane's own.
        if (_built.Count > 0 && _built[0].Renderer.IsAlive() && renderers.Contains(_built[0].Renderer)) return;
        _built.Clear();
        foreach (var r in renderers) _built.Add((r, r.SharedMaterial));
    }

    private void OnRevived(Plane plane) => Swap(plane, _defaultMaterial, dying: false);

    private void Swap(Plane plane, Material material, bool dying)
    {
        if (plane.Name != _plane.Name) return;
        foreach (var renderer in _meshRenderers) renderer.Material = material;
        foreach (var (renderer, own) in _built)
            if (renderer.IsAlive()) renderer.Material = dying ? material : own ?? material;
    }

    protected override void OnCopied() => _built = new();
}
