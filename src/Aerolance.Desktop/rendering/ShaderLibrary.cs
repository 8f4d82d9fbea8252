namespace Aerolance.Desktop;

/// <summary>
/// The renderer's shaders, built from the GLSL files in content/shaders. An unknown shader name draws lit and is
/// reported once.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    private readonly Dictionary<(string, bool), ShaderProgram> _programs = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Log _log;

    public ShaderLibrary(string folder, Log log)
    {
        _log = log;
        string Read(string file) => File.ReadAllText(Path.Combine(folder, file));
        var meshVertex = Read("mesh.vert");
        var fog = Read("fog.glsl") + Read("tone.glsl");
        foreach (var instanced in new[] { false, true })
        {
            var head = "#version 330\n" + (instanced ? "#define INSTANCED\n" : "");
            _programs[(Shaders.LIT, instanced)] =
                new ShaderProgram(Shaders.LIT, head + meshVertex, head + fog + Read("lit.frag"), instanced);
            _programs[(Shaders.UNLIT, instanced)] =
                new ShaderProgram(Shaders.UNLIT, head + meshVertex, head + fog + Read("unlit.frag"), instanced);
        }
        Sky = new ShaderProgram(Shaders.SKY, "#version 330\n" + Read("sky.vert"), "#version 330\n" + fog + Read("sky.frag"), false);
        Sea = new ShaderProgram("Sea", "#version 330\n" + Read("sea.vert"), "#version 330\n" + fog + Read("sea.frag"), false);
        SeaBelow = new ShaderProgram("Sea", "#version 330\n" + Read("sea.vert"), "#version 330\n#define UNDERWATER\n" + fog + Read("sea.frag"), false);
    }

    public ShaderProgram Sky { get; }
    public ShaderProgram Sea { get; }
    public ShaderProgram SeaBelow { get; }

    /// <summary>Every program that fogs: the mesh shaders, the sky and the sea.</summary>
    public IEnumerable<ShaderProgram> FoggedPrograms => _programs.Values.Append(Sky).Append(Sea).Append(SeaBelow);

    /// <summary>Programs built, the sky's included.</summary>
    public int Count => _programs.Count + 1;

    public IEnumerable<ShaderProgram> MeshPrograms => _programs.Values;

    public ShaderProgram For(string shader, bool instanced)
    {
        if (_programs.TryGetValue((shader, instanced), out var program)) return program;
        if (_reported.Add(shader)) _log.Warning($"No shader named \"{shader}\"; drawing it lit.");
        return _programs[(Shaders.LIT, instanced)];
    }

    public void Dispose()
    {
        foreach (var p in _programs.Values) p.Dispose();
        Sky.Dispose();
        Sea.Dispose();
        SeaBelow.Dispose();
    }
}
