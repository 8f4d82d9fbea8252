/*
 * Turns YAML text into layouts and zone lists. Both public methods go through one private read,
 * which loads the whole file, deserializes it and rewraps YAML errors. ReadLayout then fills the
 * nested objects and lists left null, but not SeaFloor, where null has a meaning.
 */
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

    public static TerrainSettings ReadLayout(string path)
    {
        var settings = Read<TerrainSettings>(path) ?? new TerrainSettings();
        // A key written without a value reads as nothing; it keeps the default instead.
        settings.Map ??= new MapSettings();
        settings.Props ??= new PropSettings();
        settings.Shading ??= new ShadingSettings();
        settings.DrawModes ??= [];
        settings.Placement ??= [0, -1300, 0];
        settings.ZoneFiles ??= [];
        settings.Zones ??= [];
        // These reach through Map and Props, so both must have been filled above.
        settings.Map.Regions ??= [];
        settings.Map.MeshHeightCurve ??= [];
        settings.Map.Offset ??= [0, 0];
        settings.Props.Kinds ??= [];
        settings.Props.Size ??= [100, 100];
        return settings;
    }

    /// <summary>
    /// An empty file deserializes to null and becomes an empty list.
    /// </summary>
    public static List<ZoneSettings> ReadZones(string path) => Read<List<ZoneSettings>>(path) ?? [];

    private static T? Read<T>(string path)
    {
        try
        {
            return Reader.Deserialize<T>(File.ReadAllText(path));
        }
        catch (YamlException e)
        {
            // An inner exception's message is preferred when there is one. Errors from reading the
            // file itself are not caught here.
            var reason = e.InnerException?.Message ?? e.Message;
            throw new FormatException($"{path}:{e.Start.Line}: {reason}");
        }
    }
}
