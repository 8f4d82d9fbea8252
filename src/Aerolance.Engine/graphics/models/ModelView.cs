namespace Aerolance.Engine;

/// <summary>Builds its model's nodes under its own node when created; the unit's colour tints the "Tint"
/// surface.</summary>
public sealed class ModelView : Component
{
    [Content] private Model? _model;
    [Content] private Color _tint = Color.White;

    /// <summary>Lit to stand out against sky and sea: for what the player must find in a fight.</summary>
    [Content] private bool _standOut;

    public Model? Model => _model;

    /// <summary>The built root, named after the model.</summary>
    public Node? Root { get; private set; }

    /// <summary>The colour of the "Tint" surface; a change after the build gives this view a material of its own, as
    /// copies of one template would otherwise share it.</summary>
    public Color Tint
    {
        get => _tint;
        set
        {
            _tint = value;
            Retint();
        }
    }

    public static void Register(ContentResources resources)
    {
        resources.Register<Model>("models", [".glb"], Engine.Model.Load);
        resources.Register<Mesh>("models", [".glb"], path => Engine.Model.Load(path).Merged());
    }

    protected internal override void OnCreate()
    {
        if (_model is null || Node.Find(_model.Name) is not null) return;
        Root = _model.Build(World, Node, Surfaces());
    }

    /// <summary>Replaces the built model by another at once, so that lookups by name find only the new nodes.</summary>
    public void Show(Model model)
    {
        var old = BuiltRoot();
        if (old is not null)
        {
            old.SetActive(false);
            old.SetParent(null, keepWorldPose: false);
            old.Destroy();
        }
        _model = model;
        Root = model.Build(World, Node, Surfaces());
    }

    private ModelSurfaces Surfaces() => ModelSurfaces.Tinted(_tint, standOut: _standOut);

    private Node? BuiltRoot() => Root ?? (_model is null ? null : Node.Find(_model.Name));

    private void Retint()
    {
        var root = BuiltRoot();
        if (root is null) return;
        var tinted = Surfaces().Tint;
        var renderers = new List<MeshRenderer>();
        root.GetAllInChildren(renderers);
        foreach (var r in renderers)
            if (r.SharedMaterial?.Name == ModelSurfaces.TINT) r.SharedMaterial = tinted;
    }
}
