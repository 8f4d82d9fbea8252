namespace Aerolance.Engine;

/// <summary>The finger that went down here moved.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}
