/*
 * Resolves each action's Call name once, in OnCreate, into a delegate subscribed to its Triggered
 * event, so an action added to the list later is updated but calls nothing. OnFrame then polls the
 * world's input, and the phases raised there run the bound methods.
 */
using System.Reflection;

namespace Aerolance.Engine;

/// <summary>
/// Runs its node's input actions early in each frame and hands each one's phases to the method it names on a
/// component of the same node.
/// </summary>
public sealed class InputActions : Component
{
    [Content] public List<InputAction> Actions = new();

    private bool _hadFocus = true;

    public override int StepOrder => -1000;

    protected internal override void OnCreate()
    {
        foreach (var action in Actions) Bind(action);
    }

    public InputAction? Find(string name) => Actions.Find(a => a.Name == name);

    protected internal override void OnFrame()
    {
        var input = World.Input;
        // Only the frame that loses focus resets: this zeroes a stick's travel at once, where
        // Update alone would ease it back over FallTime.
        if (_hadFocus && !input.HasFocus)
            foreach (var action in Actions) action.Reset();
        _hadFocus = input.HasFocus;
        foreach (var action in Actions) action.Update(input, World.Clock.UnscaledDelta);
    }

    protected internal override void OnDisabled()
    {
        foreach (var action in Actions) action.Reset();
    }

    private void Bind(InputAction action)
    {
        if (action.Call.Length == 0) return;
        foreach (var component in Node.Components)
        {
            var method = component.GetType().GetMethod(action.Call, BindingFlags.Instance | BindingFlags.Public,
                [typeof(InputActionContext)]);
            if (method is null) continue;
            var call = method.CreateDelegate<Action<InputActionContext>>(component);
            action.Triggered += context =>
            {
                // The subscription is not removed when the component goes, so each call checks
                // that it is still alive.
                if (component.IsAlive()) call(context);
            };
            // The first component with a matching method takes the action; later ones are not
            // tried.
            return;
        }
        World.Log.Warning($"Input action \"{action.Name}\": no component on {Node.Name} has {action.Call}(context)");
    }
}
