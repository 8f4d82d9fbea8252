namespace Aerolance.Engine;

/// <summary>Turns the presses of the node's touch area into events a designer binds: down, up and click.</summary>
public sealed class PointerEvents : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public UiEvent PointerDown = new();
    public UiEvent PointerUp = new();
    public UiEvent Clicked = new();

    public void OnPointerDown(PointerEventData e) => PointerDown.Invoke();
    public void OnPointerUp(PointerEventData e) => PointerUp.Invoke();
    public void OnPointerClick(PointerEventData e) => Clicked.Invoke();
}
