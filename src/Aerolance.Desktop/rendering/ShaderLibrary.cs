namespace Aerolance.Desktop;

/// <summary>
/// The renderer's shaders, built from the GLSL files in content/shaders, each in every <see cref="ShaderVariant"/>
/// a view draws with. An unknown shader name draws lit and is reported once.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    /// <summary>What a view draws with: from above the sea, with no sea, under it, and in its mirror.</summary>
    public static readonly ShaderVariant[] Views =
    [
        ShaderVariant.None, ShaderVariant.Caustics, ShaderVariant.Underwater | ShaderVariant.Caustics,
        ShaderVariant.ClipBelow,
    ];

    private readonly Dictionary<(string, bool, ShaderVariant), ShaderProgram> _programs = new();
    private readonly Dictionary<ShaderVariant, ShaderProgram> _sky = new();
    private readonly Dictionary<ShaderVariant, ShaderProgram> _sea = new();
    private readonly Dictionary<ShaderVariant, List<ShaderProgram>> _fogged = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Log _log;

    public ShaderLibrary(string folder, Log log)
    {
        _log = log;
        string Read(string file) => File.ReadAllText(Path.Combine(folder, file));
        var meshVertex = Read("mesh.vert");
        var fog = Read("fog.glsl") + Read("tone.glsl") + Read("sight.glsl");
        var lit = Read("lit.frag");
        var unlit = Read("unlit.frag");
        var shield = Read("shield.frag");
        foreach (var variant in Views)
        {
            var fogged = _fogged[variant] = new List<ShaderProgram>();
            var head = Head(variant);
            foreach (var instanced in new[] { false, true })
            {
                var mesh = head + (instanced ? "#define INSTANCED\n" : "");
                fogged.Add(_programs[(Shaders.LIT, instanced, variant)] =
                    new ShaderProgram(Shaders.LIT, mesh + meshVertex, mesh + fog + lit, instanced));
                fogged.Add(_programs[(Shaders.UNLIT, instanced, variant)] =
                    new ShaderProgram(Shaders.UNLIT, mesh + meshVertex, mesh + fog + unlit, instanced));
                fogged.Add(_programs[(Shaders.SHIELD, instanced, variant)] =
                    new ShaderProgram(Shaders.SHIELD, mesh + meshVertex, mesh + fog + shield, instanced));
                if (variant.HasFlag(ShaderVariant.ClipBelow)) continue;
                // The land, the floor and the props keep the line to the camera's subject clear; the shield is
                // transparent and never stands in the way.
                var sighted = Head(variant | ShaderVariant.Sight) + (instanced ? "#define INSTANCED\n" : "");
                fogged.Add(_programs[(Shaders.LIT, instanced, variant | ShaderVariant.Sight)] =
                    new ShaderProgram(Shaders.LIT, sighted + meshVertex, sighted + fog + lit, instanced));
                fogged.Add(_programs[(Shaders.UNLIT, instanced, variant | ShaderVariant.Sight)] =
                    new ShaderProgram(Shaders.UNLIT, sighted + meshVertex, sighted + fog + unlit, instanced));
            }
            // The sky and the sea differ only above and below.
            var medium = variant & ShaderVariant.Underwater;
            if (!_sky.ContainsKey(medium))
            {
                var top = Head(medium);
                _sky[medium] = new ShaderProgram(Shaders.SKY, top + Read("sky.vert"), top + fog + Read("sky.frag"), false);
                _sea[medium] = new ShaderProgram("Sea", top + Read("sea.vert"), top + fog + Read("sea.frag"), false);
                if (medium == ShaderVariant.Underwater)
                    SeaFar = new ShaderProgram("Sea", top + Read("sea.vert"), top + "#define SEA_FAR\n" + fog + Read("sea.frag"), false);
            }
            fogged.Add(_sky[medium]);
            fogged.Add(_sea[medium]);
            if (medium == ShaderVariant.Underwater) fogged.Add(SeaFar);
        }
    }

    private static string Head(ShaderVariant variant) => "#version 330\n"
        + (variant.HasFlag(ShaderVariant.Underwater) ? "#define UNDERWATER\n" : "")
        + (variant.HasFlag(ShaderVariant.Caustics) ? "#define CAUSTICS\n" : "")
        + (variant.HasFlag(ShaderVariant.ClipBelow) ? "#define CLIP_BELOW\n" : "")
        + (variant.HasFlag(ShaderVariant.Sight) ? "#define SIGHT\n" : "");

    public ShaderProgram Sky(ShaderVariant variant) => _sky[variant & ShaderVariant.Underwater];

    public ShaderProgram Sea(ShaderVariant variant) => _sea[variant & ShaderVariant.Underwater];

    public IEnumerable<ShaderProgram> Skies => _sky.Values;

    /// <summary>The surface from below where the fog hides it wholly.</summary>
    public ShaderProgram SeaFar { get; private set; } = null!;

    /// <summary>Every program a view of this variant draws through, the sky and the sea included.</summary>
    public List<ShaderProgram> FoggedPrograms(ShaderVariant variant) => _fogged[variant];

    /// <summary>Programs built, the sky's and the sea's included.</summary>
    public int Count => _programs.Count + _sky.Count + _sea.Count + 1;

    public IEnumerable<ShaderProgram> MeshPrograms => _programs.Values;

    public ShaderProgram For(string shader, bool instanced, ShaderVariant variant)
    {
        if (_programs.TryGetValue((shader, instanced, variant), out var program)) return program;
        if (variant.HasFlag(ShaderVariant.Sight)) return For(shader, instanced, variant & ~ShaderVariant.Sight);
        if (_reported.Add(shader)) _log.Warning($"No shader named \"{shader}\"; drawing it lit.");
        return _programs[(Shaders.LIT, instanced, variant)];
    }

    public void Dispose()
    {
        foreach (var p in _programs.Values) p.Dispose();
        foreach (var p in _sky.Values) p.Dispose();
        foreach (var p in _sea.Values) p.Dispose();
        SeaFar.Dispose();
    }
}
