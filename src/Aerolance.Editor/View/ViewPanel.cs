/*
 * Writes the view's text with raylib: labels beside points in the scene, the selected node's panel
 * on the right and a line of key help at the bottom. Draw is the way in; it forgets the label
 * places of the previous call, then writes the gizmos' labels, the hovered node's and the selected
 * node's, and last the panel and the help. Labels written earlier keep their place and later ones
 * give way. The font is loaded by the first Draw, which needs an open window, and stays until
 * Dispose.
 */
using System.Globalization;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Aerolance.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Aerolance.Editor.View;

/// <summary>The view's writing: gizmo and node labels in the scene, the selection's panel and the key help.</summary>
public sealed class ViewPanel : IDisposable
{
    public const int PANEL_WIDTH = 380;

    /// <summary>
    /// The font is both loaded and drawn at this size, so its glyphs are not scaled.
    /// </summary>
    private const int TEXT = 15;
    private const int LINE = 18;
    private const int PAD = 8;
    private const int MAX_LABELS = 200;

    private static readonly RlColor Backing = new(10, 16, 28, 200);
    private static readonly RlColor Ink = new(235, 240, 245, 255);
    private static readonly RlColor Dim = new(160, 175, 190, 255);
    private static readonly RlColor Heading = new(255, 210, 90, 255);

    /// <summary>
    /// The boxes of the labels already placed in this Draw, in pixels from the window's upper left.
    /// </summary>
    private readonly List<Rectangle> _taken = new();
    private Font? _font;

    public void Draw(ViewSession session, GizmoList gizmos, Node? hovered, int width, int height)
    {
        var font = _font ??= LoadFont();
        var camera = session.Camera;
        _taken.Clear();
        var written = 0;
        // Several gizmos of one kind may share a centre; their label is written once. Untitled
        // gizmos are passed over before they are entered here or counted.
        var seen = new HashSet<(string, Vector3)>();
        foreach (var g in gizmos.Items)
        {
            // Points and areas that no node stands for carry their own name; the rest speak through their node.
            if (!g.Titled || !seen.Add((g.Kind, g.Center)) || written++ > MAX_LABELS) continue;
            Label(font, camera, g.Center, g.Kind, g.Color, height);
        }
        if (hovered is { IsDestroyed: false })
            Label(font, camera, hovered.DrawnPosition, hovered.Name, new Color(1, 1, 1), height);
        if (session.Selected is { IsDestroyed: false } selected)
        {
            Label(font, camera, selected.DrawnPosition, selected.Name, new Color(1, 0.85f, 0.3f), height);
            Inspector(font, selected, width, height);
        }
        Help(font, session, height);
    }

    /// <summary>Writes beside a point; a label that would cover an earlier one moves down below it.</summary>
    private void Label(Font font, Camera camera, Vector3 at, string text, Color color, int height)
    {
        // Z is the depth before the camera; a point behind it or nearer than the clip plane has no
        // sensible place on screen.
        var p = camera.WorldToScreenPoint(at);
        if (p.Z <= camera.NearClip) return;
        var x = p.X + 8;
        // Screen points count up from the bottom but raylib draws from the top. In a window 720
        // high, a point at 500 gives 720 - 500 - 9 = 211, which centres the line on it.
        var y = height - p.Y - LINE / 2f;
        var size = MeasureTextEx(font, text, TEXT, 0);
        var box = new Rectangle(x - 3, y - 1, size.X + 6, LINE);
        // Moving below one label may land on another that was already checked, so the passes
        // repeat until one finds no overlap. This ends because each move goes further down: a
        // label that hits a box at 100 moves to 119.
        for (var moved = true; moved;)
        {
            moved = false;
            foreach (var other in _taken)
            {
                if (!CheckCollisionRecs(box, other)) continue;
                box.Y = other.Y + other.Height + 1;
                moved = true;
            }
        }
        _taken.Add(box);
        y = box.Y + 1;
        DrawRectangle((int)box.X, (int)box.Y, (int)box.Width, LINE, Backing);
        DrawTextEx(font, text, new Vector2(MathF.Round(x), MathF.Round(y)), TEXT, 0, GizmoOverlay.ToRl(color));
    }

    private static void Inspector(Font font, Node node, int width, int height)
    {
        var lines = NodeInspector.Describe(node);
        var left = width - PANEL_WIDTH;
        // Only whole rows that fit are drawn and the rest are cut off: a height of 720 holds (720
        // - 16) / 18 = 39 rows.
        var rows = Math.Min(lines.Count, (height - 2 * PAD) / LINE);
        DrawRectangle(left, 0, PANEL_WIDTH, rows * LINE + 2 * PAD, Backing);
        for (var i = 0; i < rows; i++)
        {
            var line = lines[i];
            var field = line.StartsWith("  ", StringComparison.Ordinal);
            // Follows the layout of NodeInspector.Describe: the name first, three dim rows on the
            // node, then component titles and their indented fields.
            var colour = i == 0 ? Heading : field ? Ink : i < 4 ? Dim : Heading;
            DrawTextEx(font, line, new Vector2(left + PAD, PAD + i * LINE), TEXT, 0, colour);
        }
    }

    private static void Help(Font font, ViewSession session, int height)
    {
        var state = session.Playing ? "playing" : "paused";
        var speed = session.Fly.Speed.ToString("0", CultureInfo.InvariantCulture);
        var text = $"{session.World.SceneName} · {state} (Space) · drag to look · WASD/QE fly, Shift faster · " +
            $"wheel: speed {speed} · F: origin · I: interface · click: select";
        var size = MeasureTextEx(font, text, TEXT, 0);
        DrawRectangle(0, height - LINE - 2 * PAD, (int)size.X + 2 * PAD, LINE + 2 * PAD, Backing);
        DrawTextEx(font, text, new Vector2(PAD, height - LINE - PAD), TEXT, 0, Ink);
    }

    private static Font LoadFont()
    {
        // Only the listed characters get a glyph, so the help's separator and the ellipsis of
        // shortened values are added to the game's set.
        var codepoints = FontCharset.Codepoints.ToArray().Concat(['·', '…']).Distinct().ToArray();
        var file = Fonts.FileOf(FontWeight.Regular);
        // Without the font file the text is still written, in raylib's built-in font.
        if (!File.Exists(file)) return GetFontDefault();
        var font = LoadFontEx(file, TEXT, codepoints, codepoints.Length);
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    public void Dispose()
    {
        // The built-in font belongs to raylib and is not unloaded here; it is told apart by its
        // texture. Clearing the field lets a second Dispose do nothing.
        if (_font is { } font && font.Texture.Id != GetFontDefault().Texture.Id) UnloadFont(font);
        _font = null;
    }
}
