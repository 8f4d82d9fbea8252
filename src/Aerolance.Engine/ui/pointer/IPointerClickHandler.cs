namespace Aerolance.Engine;

/// <summary>A finger went down and came up over this node.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}
