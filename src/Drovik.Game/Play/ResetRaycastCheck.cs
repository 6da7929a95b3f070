using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>A reset checker chain that moves any object to its target point when the view is clear.</summary>
public sealed class ResetRaycastCheck : Component
{
    public float distance;
    public GameObject? Next;
    public int layers;
    public GameObject? Player;
    public Transform? ResetPos;
}
