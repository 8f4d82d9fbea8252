/*
 * Turns each pointer callback into a short string such as "down 0", appended in order of arrival,
 * so a test can compare a whole sequence with its pointer ids against one list.
 */
namespace Aerolance.Tests.Engine.Ui;

/// <summary>Records the pointer events that reach its node.</summary>
internal sealed class PressLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
{
    public readonly List<string> Events = new();

    public void OnPointerDown(PointerEventData e) => Events.Add($"down {e.PointerId}");
    public void OnPointerUp(PointerEventData e) => Events.Add($"up {e.PointerId}");
    public void OnPointerClick(PointerEventData e) => Events.Add($"click {e.PointerId}");
    public void OnDrag(PointerEventData e) => Events.Add($"drag {e.PointerId}");
}
