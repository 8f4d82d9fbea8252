// Stand-ins for the pickups, the floating joystick and the scene look until their own code is merged; deleted then.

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

namespace Aerolance.UI
{
    /// <summary>The floating stick of the match screen.</summary>
    public sealed class FloatingJoystickMovement : Component
    {
        public Vector2 ControlInput { get; private set; }
    }
}
