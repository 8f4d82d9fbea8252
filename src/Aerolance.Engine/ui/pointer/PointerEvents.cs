namespace Aerolance.Engine;

/// <summary>Turns the presses of the node's touch area into events a designer binds: down, up and click.</summary>
public sealed class PointerEvents : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    [Content] private Signal _pointerDown = new();
    [Content] private Signal _pointerUp = new();
    [Content] private Signal _clicked = new();

    public Signal PointerDown => _pointerDown;
    public Signal PointerUp => _pointerUp;
    public Signal Clicked => _clicked;

    public void OnPointerDown(PointerEventData e) => _pointerDown.Invoke();
    public void OnPointerUp(PointerEventData e) => _pointerUp.Invoke();
    public void OnPointerClick(PointerEventData e) => _clicked.Invoke();
}
