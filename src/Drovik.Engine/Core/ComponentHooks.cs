namespace Drovik.Engine.Core;

/// <summary>Which per-frame callbacks a component type overrides, so the frame loop only visits those.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    PhysicsStep = 4,
    FirstUpdate = 8,
}
