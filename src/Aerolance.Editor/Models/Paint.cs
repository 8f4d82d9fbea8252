namespace Aerolance.Editor.Models;

/// <summary>Chooses a facet's colour from its centre and its outward normal, both in model space.</summary>
public delegate Color Paint(Vector3 centre, Vector3 normal);
