/*
 * An asset with settings of many kinds for the loader to fill, plus a rule of its own in Validate
 * that no attribute states.
 */
namespace Aerolance.Tests.Engine.Content;

public sealed class ProbeSettings : Asset, IValidated
{
    /// <summary>
    /// Private, to show that content can fill such a field; tests read it through Damage.
    /// </summary>
    [Content(Min = 0)] private float _damage;
    [Content] public LayerMask CollisionMask;
    [Content] public Curve Falloff = Curve.Constant(1);
    [Content] public Gradient? Fade;
    [Content] public Color Tint = Color.White;
    [Content] public ProbeMode Mode;
    [Content] public int Count;
    [Content] public bool Flag;
    [Content] public Vector2 Limits;
    [Content] public ProbeSettings? Fallback;
    [Content] public List<ProbeStats> Levels = new();
    [Content] public Template<Probe>? Shot;
    [Content(IsSceneName = true)] public string MenuScene = "";
    [Content] public Span2 Band;

    public float Damage => _damage;

    public IEnumerable<string> Validate()
    {
        // A count of 100 passes, and 101 yields one message.
        if (Count > 100) yield return $"expected a count of 100 or less, not {Count}";
    }
}
