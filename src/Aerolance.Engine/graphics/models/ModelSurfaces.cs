namespace Aerolance.Engine;

/// <summary>The materials a model's surfaces are drawn with; <see cref="For"/> picks one by surface name.</summary>
public sealed class ModelSurfaces
{
    public const string BODY = "Body";
    public const string TINT = "Tint";
    public const string GLOW = "Glow";
    public const string SHIELD = "Shield";

    /// <summary>A lit material's float: 1 lights a mesh to stand out against sky and sea, its shaded side kept in
    /// its own colour and, under the sea, thinned less by the fog.</summary>
    public const string STAND_OUT = "_StandOut";

    /// <summary>Lit, by vertex colours.</summary>
    public Material Body { get; init; } = new(Shaders.LIT) { Name = BODY };

    /// <summary>Lit; its "_Color" multiplies the surface's greys.</summary>
    public Material Tint { get; init; } = new(Shaders.LIT) { Name = TINT };

    /// <summary>Unlit and added to what lies behind.</summary>
    public Material Glow { get; init; } = new(Shaders.UNLIT)
    {
        Name = GLOW,
        Blend = BlendMode.Additive,
        RenderQueue = Material.TRANSPARENT_QUEUE,
    };

    /// <summary>A shield's skin: its shader takes "_Bias" and "_ShieldColor", and it adds light to what lies
    /// behind.</summary>
    public Material Shield { get; init; } = new(Shaders.SHIELD)
    {
        Name = SHIELD,
        Blend = BlendMode.Additive,
        RenderQueue = Material.TRANSPARENT_QUEUE,
    };

    /// <summary>Surfaces of one tint, sharing the body and glow materials given; standing out, they are lit as
    /// <see cref="STAND_OUT"/> says.</summary>
    public static ModelSurfaces Tinted(Color tint, ModelSurfaces? shared = null, bool standOut = false)
    {
        var tinted = new Material(Shaders.LIT) { Name = TINT, Color = tint };
        tinted.SetFloat("_Glossiness", 0.35f);
        if (standOut) tinted.SetFloat(STAND_OUT, 1);
        return new ModelSurfaces
        {
            Body = shared?.Body ?? (standOut ? StandingOutBody : Default.Body),
            Glow = shared?.Glow ?? Default.Glow,
            Shield = shared?.Shield ?? Default.Shield,
            Tint = tinted
        };
    }

    public static ModelSurfaces Default { get; } = new();

    private static Material StandingOutBody { get; } = StandOut(new Material(Shaders.LIT) { Name = BODY });

    private static Material StandOut(Material m)
    {
        m.SetFloat(STAND_OUT, 1);
        return m;
    }

    public Material For(string surface) => surface switch
    {
        TINT => Tint,
        GLOW => Glow,
        SHIELD => Shield,
        _ => Body,
    };
}
