namespace Aerolance.Engine;

/// <summary>Something of the interface that is drawn in a colour; a disabled graphic is not drawn.</summary>
public abstract class Graphic : Component
{
    public Color Color = Color.White;
}
