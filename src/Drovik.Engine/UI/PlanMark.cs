using Drovik.Engine.Core;
using Drovik.Engine.Rendering;

namespace Drovik.Engine.UI;

/// <summary>A flat shape drawn over a <see cref="PlanView"/> where its transform stands, turned and scaled with it
/// (x, z of the mesh on the ground); not drawn while its object is inactive.</summary>
public readonly record struct PlanMark(Transform Transform, Mesh Shape);
