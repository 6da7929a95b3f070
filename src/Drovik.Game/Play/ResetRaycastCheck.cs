using Drovik.Engine.Core;
using Drovik.Engine.Tweening;

namespace Drovik.Game.Play;

/// <summary>A reset checker chain for any object: a clear view moves <see cref="Player"/> to
/// <see cref="ResetPos"/> at an even pace; a blocked one hands on to the next checker.</summary>
public sealed class ResetRaycastCheck : Component
{
    public const float MoveSeconds = 0.3f;

    public float distance;
    public GameObject? Next;
    public int layers;
    public GameObject? Player;
    public Transform? ResetPos;

    private bool _looked;

    protected override void OnEnabled() => _looked = false;

    protected override void OnUpdate()
    {
        if (_looked)
        {
            return;
        }

        _looked = true;
        if (World.Physics.Raycast(Transform.Position, Transform.Forward, distance, layers))
        {
            Next?.SetActive(true);
        }
        else if (Player != null && ResetPos != null)
        {
            Player.Transform.TweenPosition(ResetPos.Position, MoveSeconds).SetEase(Ease.Linear);
        }

        GameObject.SetActive(false);
    }
}
