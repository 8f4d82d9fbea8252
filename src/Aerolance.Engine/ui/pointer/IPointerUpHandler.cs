namespace Aerolance.Engine;

/// <summary>The finger that went down here came up, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}
