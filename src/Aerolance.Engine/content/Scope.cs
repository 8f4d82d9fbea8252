namespace Aerolance.Engine;

/// <summary>Where a value is read: the node it is written on, when it is part of a tree.</summary>
internal readonly record struct Scope(Node? Node);
