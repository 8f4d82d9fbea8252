namespace Aerolance;

/// <summary>
/// The light of a mission scene: where the sun stands and shines from, its colour, the sky's ambient light and the
/// warm fill from the camera. Set when the scene is made, so that every mission keeps its own hour of the day.
/// </summary>
public sealed class SceneLight : Component
{
    // Light comes from beside the drawn sun rather than from it, which models the jets far better against the glare.
    [Content] private Vector3 _sunDirection = new(0.8f, -0.5f, -0.22f);
    [Content] private Vector3 _sunDiscDirection = new(-0.47f, 0.14f, 0.87f);
    [Content] private Color _sunColor = new(1.02f, 0.70f, 0.38f);
    [Content] private Color _ambientColor = Color.Hex("#5A6488");
    [Content] private Color _fillColor = new(0.46f, 0.35f, 0.27f);

    protected override void OnCreate() => Apply();

    public void Apply()
    {
        var scene = RenderSettings.Of(World);
        scene.SunDirection = Vector3.Normalize(_sunDirection);
        scene.SunDiscDirection = Vector3.Normalize(_sunDiscDirection);
        scene.SunColor = _sunColor;
        scene.AmbientColor = _ambientColor;
        scene.FillColor = _fillColor;
    }
}
