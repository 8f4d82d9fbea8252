/*
 * Keeps floats and colours in separate tables, so one id can hold both; setting an id again
 * overwrites it, and reading one that was not set gives the type's default, such as 0, instead of
 * throwing.
 */
namespace Aerolance;

/// <summary>The values one object's material carries, by shader property.</summary>
public sealed class MaterialValues
{
    private readonly Dictionary<int, float> _floats = new();
    private readonly Dictionary<int, Color> _colors = new();

    public void SetFloat(int id, float value) => _floats[id] = value;
    public void SetColor(int id, Color value) => _colors[id] = value;
    public float GetFloat(int id) => _floats.GetValueOrDefault(id);
    public Color GetColor(int id) => _colors.GetValueOrDefault(id);
}
