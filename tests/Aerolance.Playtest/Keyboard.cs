/*
 * Turns a pilot's wishes into key events on the world's input, remembering which keys are down so
 * that Hold posts only changes.
 */
namespace Aerolance.Playtest;

/// <summary>Holds keys down through input events, the way fingers on a keyboard would.</summary>
public sealed class Keyboard(World world)
{
    private readonly HashSet<Key> _held = new();

    public void Hold(Key key, bool down)
    {
        if (down == _held.Contains(key)) return;
        if (down) _held.Add(key);
        else _held.Remove(key);
        world.Input.Post(down ? InputEvent.Down(key) : InputEvent.Up(key));
    }

    public void Tap(Key key)
    {
        // Lets go first, so that a held key still gives a fresh press.
        Hold(key, false);
        world.Input.Post(InputEvent.Down(key));
        world.Input.Post(InputEvent.Up(key));
    }

    public void ReleaseAll()
    {
        // Copied because Hold removes from the set.
        foreach (var key in _held.ToArray()) Hold(key, false);
    }
}
