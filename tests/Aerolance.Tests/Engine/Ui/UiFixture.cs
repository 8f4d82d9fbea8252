namespace Aerolance.Tests.Engine.Ui;

/// <summary>A world with a screen of a given size and a canvas of pixels, driven through input events.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 1280, int height = 720, CanvasScaleMode mode = CanvasScaleMode.ConstantPixelSize)
    {
        World = new World();
        Resize(width, height);
        Canvas = World.CreateNode("Canvas").Add<Canvas>();
        Canvas.ScaleMode = mode;
    }

    public World World { get; }
    public Canvas Canvas { get; }
    public UiSystem Ui => UiSystem.Of(World);

    public void Resize(int width, int height)
    {
        World.Input.Post(InputEvent.Resize(width, height));
        World.RunFrame(0);
    }

    /// <summary>A rectangle under <paramref name="parent"/> (the canvas if none).</summary>
    public RectTransform Rect(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position,
        Vector2 size, Node? parent = null)
    {
        var node = World.CreateNode(name, parent ?? Canvas.Node);
        var rect = node.Add<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A button with an image, centred at a screen point of the pixel canvas.</summary>
    public Button Button(string name, Vector2 centre, Vector2 size, Node? parent = null)
    {
        var rect = Rect(name, Vector2.Zero, Vector2.Zero, new Vector2(0.5f), centre, size, parent);
        rect.Node.Add<Image>();
        return rect.Node.Add<Button>();
    }

    public void Down(int finger, Vector2 at) => Post(InputEvent.Press(finger, at));
    public void Move(int finger, Vector2 at) => Post(InputEvent.Move(finger, at));
    public void Up(int finger, Vector2 at) => Post(InputEvent.Release(finger, at));

    public void Tap(Vector2 at)
    {
        World.Input.Post(InputEvent.Press(0, at));
        World.Input.Post(InputEvent.Release(0, at));
        World.RunFrame(1f / 60);
    }

    public void Post(InputEvent e)
    {
        World.Input.Post(e);
        World.RunFrame(1f / 60);
    }
}
