// Stand-ins for the scene look until its own code is merged; deleted then.

namespace Aerolance
{
    /// <summary>The scene's air and water look.</summary>
    public sealed class EnvironmentController : Singleton<EnvironmentController>
    {
        public void UpdateEnvironment(Environment environment) => _ = environment;
    }

    public static class PendingSceneParticles
    {
        public static void PlayWaterDecorParticles(this SceneParticleController controller, Environment environment) =>
            _ = (controller, environment);
    }
}
