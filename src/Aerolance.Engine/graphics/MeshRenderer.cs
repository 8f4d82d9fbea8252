namespace Aerolance.Engine;

/// <summary>Draws a mesh at its node's drawn pose while the node is active and this is enabled and visible.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh;
    public Material? SharedMaterial;

    /// <summary>Hidden without being disabled: its node still runs.</summary>
    public bool Visible = true;

    public bool CastShadows = true;

    /// <summary>
    /// When set, the mesh is drawn once at each of these poses within the node, in one draw: many copies of one
    /// shape for little memory. The renderer leaves out the copies that cannot show.
    /// </summary>
    public Matrix4x4[]? Instances;

    /// <summary>
    /// Set when <see cref="Instances"/> never change once given: the renderer may then group the copies by place and
    /// leave out a whole group out of view at once.
    /// </summary>
    public bool FixedInstances;

    private bool _ownsMaterial;

    /// <summary>
    /// This renderer's own material: on first use a copy of the shared one, so changing it touches no other renderer.
    /// </summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                SharedMaterial = SharedMaterial is null ? new Material() : new Material(SharedMaterial);
                _ownsMaterial = true;
            }
            return SharedMaterial!;
        }
        set
        {
            SharedMaterial = value;
            _ownsMaterial = false;
        }
    }

    public bool HasOwnMaterial => _ownsMaterial;

    /// <summary>Whether the renderer should draw it this frame.</summary>
    public bool IsDrawn => Visible && IsActiveAndEnabled && Mesh is not null && SharedMaterial is not null;

    protected override void OnCopied()
    {
        // A copy of a renderer with its own material gets its own as well, not the original's.
        if (_ownsMaterial && SharedMaterial is not null) SharedMaterial = new Material(SharedMaterial);
    }
}
