namespace Aerolance.Engine;

/// <summary>A finger went down on this node's graphic or on one below it that no nearer node handles.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}
