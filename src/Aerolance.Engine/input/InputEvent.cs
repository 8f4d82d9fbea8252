namespace Aerolance.Engine;

public enum InputEventKind { KeyDown, KeyUp, PointerDown, PointerMove, PointerUp, FocusLost, FocusGained, Resized }

/// <summary>
/// One thing the player did, as the host saw it. Pointer positions are in pixels from the bottom-left corner,
/// y up; a pointer is a finger, and the mouse is finger 0.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Key Key = Key.None, int Pointer = 0, Vector2 Position = default)
{
    public static InputEvent Down(Key key) => new(InputEventKind.KeyDown, key);
    public static InputEvent Up(Key key) => new(InputEventKind.KeyUp, key);
    public static InputEvent Press(int pointer, Vector2 at) => new(InputEventKind.PointerDown, Pointer: pointer, Position: at);
    public static InputEvent Move(int pointer, Vector2 at) => new(InputEventKind.PointerMove, Pointer: pointer, Position: at);
    public static InputEvent Release(int pointer, Vector2 at) => new(InputEventKind.PointerUp, Pointer: pointer, Position: at);
    public static InputEvent Resize(int width, int height) => new(InputEventKind.Resized, Position: new Vector2(width, height));
}
