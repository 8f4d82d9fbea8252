using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Aerolance.Editor.Terrain;

/// <summary>Reads layouts and zone files; a fault names the file and line.</summary>
public static class TerrainSettingsReader
{
    private static readonly IDeserializer Reader = new DeserializerBuilder()
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .Build();

    public static TerrainSettings ReadLayout(string path) => Read<TerrainSettings>(path) ?? new TerrainSettings();

    public static List<ZoneSettings> ReadZones(string path) => Read<List<ZoneSettings>>(path) ?? [];

    private static T? Read<T>(string path)
    {
        try
        {
            return Reader.Deserialize<T>(File.ReadAllText(path));
        }
        catch (YamlException e)
        {
            var reason = e.InnerException?.Message ?? e.Message;
            throw new FormatException($"{path}:{e.Start.Line}: {reason}");
        }
    }
}
