namespace Aerolance.Engine;

/// <summary>One bound call of a <see cref="Signal"/>: a target in the tree and a compiled call on it.</summary>
[Record]
internal sealed class SignalCall(object target, Action<object> invoke, string text)
{
    // Remapped to the copy's own node or component when a tree is copied.
    public object Target = target;
    public readonly Action<object> Invoke = invoke;
    public readonly string Text = text;
}
