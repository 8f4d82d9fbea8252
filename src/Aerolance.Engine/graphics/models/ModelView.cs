namespace Aerolance.Engine;

/// <summary>Builds its model's nodes under its own node when created; the unit's colour tints the "Tint"
/// surface.</summary>
public sealed class ModelView : Component
{
    [Content] private Model? _model;
    [Content] private Color _tint = Color.White;

    public Model? Model => _model;

    /// <summary>The built root, named after the model.</summary>
    public Node? Root { get; private set; }

    public static void Register(ContentResources resources)
    {
        resources.Register<Model>("models", [".glb"], Engine.Model.Load);
        resources.Register<Mesh>("models", [".glb"], path => Engine.Model.Load(path).Merged());
    }

    protected internal override void OnCreate()
    {
        if (_model is null || Node.Find(_model.Name) is not null) return;
        Root = _model.Build(World, Node, ModelSurfaces.Tinted(_tint));
    }
}
