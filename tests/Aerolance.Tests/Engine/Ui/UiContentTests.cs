/*
 * Loads small YAML scenes through the content pipeline and checks what the UI makes of them. One
 * test goes the whole way: scene text and a picture file on disk become a loaded world, whose
 * sprite sizes, layout and button calls are then checked. The other stops after loading and reads
 * the fault list.
 */
using Aerolance.Tests.Engine.Content;

namespace Aerolance.Tests.Engine.Ui;

public class UiContentTests
{
    private const string SCENE = """
        children:
          Hud:
            components:
              Canvas: {}
            children:
              Play:
                components:
                  RectTransform: {anchorMin: 0, anchorMax: 0, anchoredPosition: [200, 200], sizeDelta: [120, 60]}
                  Image: {sprite: knob, type: Sliced}
                  Button: {onClick: [ClickCounter.Count]}
                  PointerEvents: {pointerDown: [ClickCounter.Down]}
                  ClickCounter: {}
              Ring:
                components:
                  RectTransform: {}
                  Image: {shape: ring, color: "#FF7A2E", raycastTarget: false}
        """;

    /// <summary>
    /// Writes just the first 24 bytes of a PNG: the 8-byte signature, the IHDR length (13) and
    /// name, then width at offset 16 and height at 20, both big-endian as PNG requires. There is no
    /// pixel data, so it suits code that reads the size from the header but not a decoder.
    /// </summary>
    private static void WritePng(string path, int width, int height)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var header = new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13,
            (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 0, 0, 0, 0, 0 };
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(20), height);
        File.WriteAllBytes(path, header);
    }

    [Fact]
    public void A_scene_names_pictures_shapes_and_the_calls_its_buttons_make()
    {
        using var folder = new ContentFolder(("scenes/Start.yaml", SCENE));
        // The picture has to be on disk before Load, since the scene names it as "knob", without
        // folder or extension.
        WritePng(Path.Combine(folder.Root, "icons", "knob.png"), 48, 32);
        var world = new World();
        var content = folder.Load(world, ContentResources.Default);
        Assert.Empty(content.Faults);
        world.LoadSceneNow("Start");
        var play = world.Find<Button>()!;
        var knob = play.GetRequired<Image>().Sprite!;
        Assert.Equal(("knob", 48, 32), (knob.Name, knob.Width, knob.Height));
        // The rectangle is centred on its anchored position: 200 - 120 / 2 = 140 and 200 - 60 / 2
        // = 170.
        Assert.Equal(new UiRect(140, 170, 120, 60), play.GetRequired<RectTransform>().ScreenRect);
        Assert.Equal(SpriteShape.Ring, world.Find<Canvas>()!.Node.Find("Ring")!.GetRequired<Image>().Sprite!.Shape);

        // Press and release are both queued before a single frame runs, so a tap shorter than a
        // frame must still give one down and one click.
        world.Input.Post(InputEvent.Press(0, new Vector2(200, 200)));
        world.Input.Post(InputEvent.Release(0, new Vector2(200, 200)));
        world.RunFrame(1f / 60);
        var counter = play.GetRequired<ClickCounter>();
        Assert.Equal((1, 1), (counter.Clicks, counter.Downs));
    }

    [Fact]
    public void An_unknown_shape_is_a_content_fault()
    {
        using var folder = new ContentFolder(("scenes/Start.yaml", """
            children:
              Hud:
                components: {Canvas: {}, RectTransform: {}, Image: {shape: star}}
            """));
        // A bad value is gathered in Faults while Load still returns, and the fault's text has to
        // repeat the value so that it can be found in the YAML.
        var content = folder.Load(new World(), ContentResources.Default);
        Assert.Contains(content.Faults, f => f.ToString().Contains("star"));
    }
}
