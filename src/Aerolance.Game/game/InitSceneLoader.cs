namespace Aerolance;

/// <summary>
/// Makes every run start in "Init". Put it on the first node of a scene: it asks for "Init" while the scene is being
/// built, so nothing after it in that scene is created and none of the scene runs.
/// </summary>
public sealed class InitSceneLoader : Component
{
    public const string INIT_SCENE = "Init";

    protected override void OnCreate()
    {
        // Straight to the engine: the bootstrap load stops no tweens.
        if (!GameManager.Instance.IsAlive()) World.LoadScene(INIT_SCENE);
        else Node.Destroy();
    }
}
