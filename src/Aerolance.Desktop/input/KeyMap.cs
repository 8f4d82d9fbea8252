/*
 * Translates window-library key codes into the game's keys through one dictionary, which is filled
 * when the class initialises and only read after that. ToGame looks up a single key, while All
 * hands out the pairs for callers that walk the table.
 */
using Raylib_cs;

namespace Aerolance.Desktop;

/// <summary>The window library's key codes for the game's keys, both ways.</summary>
internal static class KeyMap
{
    private static readonly Dictionary<KeyboardKey, Key> _toGame = Build();

    public static IEnumerable<KeyValuePair<KeyboardKey, Key>> All => _toGame;

    /// <summary>
    /// A key without an entry gives Key.None, not an exception.
    /// </summary>
    public static Key ToGame(KeyboardKey key) => _toGame.GetValueOrDefault(key, Key.None);

    private static Dictionary<KeyboardKey, Key> Build()
    {
        var map = new Dictionary<KeyboardKey, Key>();
        // These three loops need both enums to number their keys in unbroken runs: i = 2 pairs
        // KeyboardKey.A + 2 with Key.A + 2.
        for (var i = 0; i < 26; i++) map[KeyboardKey.A + i] = Key.A + i;
        for (var i = 0; i < 10; i++) map[KeyboardKey.Zero + i] = Key.Digit0 + i;
        for (var i = 0; i < 12; i++) map[KeyboardKey.F1 + i] = Key.F1 + i;
        map[KeyboardKey.Up] = Key.Up;
        map[KeyboardKey.Down] = Key.Down;
        map[KeyboardKey.Left] = Key.Left;
        map[KeyboardKey.Right] = Key.Right;
        map[KeyboardKey.Space] = Key.Space;
        map[KeyboardKey.Enter] = Key.Enter;
        // Two codes share Key.Enter, so a search from game key back to code finds two matches.
        map[KeyboardKey.KpEnter] = Key.Enter;
        map[KeyboardKey.Escape] = Key.Escape;
        map[KeyboardKey.Tab] = Key.Tab;
        map[KeyboardKey.Backspace] = Key.Backspace;
        map[KeyboardKey.LeftShift] = Key.LeftShift;
        map[KeyboardKey.RightShift] = Key.RightShift;
        map[KeyboardKey.LeftControl] = Key.LeftControl;
        map[KeyboardKey.RightControl] = Key.RightControl;
        map[KeyboardKey.LeftAlt] = Key.LeftAlt;
        map[KeyboardKey.RightAlt] = Key.RightAlt;
        return map;
    }
}
