using Drovik.Engine.Core;

namespace Drovik.Game.Play;

/// <summary>
/// One checker of the car's reset chain. Shown, it looks once along its forward axis on its first frame: a
/// clear view moves the driven car to its candidate reset point; a blocked one hands on to the next checker.
/// Then it hides itself.
/// </summary>
public sealed class LeftRaycast : Component
{
    public const float MoveSeconds = 0.2f;

    public float distance;
    public GameObject? Next;
    public int layers;
    public int ResetNumber;
    public PlayerCar? Player;

    private bool _looked;

    protected override void OnEnabled() => _looked = false;

    protected override void OnUpdate()
    {
        if (_looked)
        {
            return;
        }

        _looked = true;
        Player ??= GameObject.GetComponentInParent<PlayerCar>();
        if (World.Physics.Raycast(Transform.Position, Transform.Forward, distance, layers))
        {
            Next?.SetActive(true);
        }
        else if (Player != null && ResetNumber >= 0 && ResetNumber < Player.ResetPositions.Length)
        {
            Player.ResetPos = Player.ResetPositions[ResetNumber];
            MoveDrivenCar(Player.ResetPos.Position);
        }

        GameObject.SetActive(false);
    }

    private void MoveDrivenCar(System.Numerics.Vector3 target)
    {
        var body = LevelManager.instance?.activeCar?.Body;
        if (body == null)
        {
            return;
        }

        World.Tweens.To(() => body.Position, body.MovePosition, target, MoveSeconds).SetTarget(body);
    }
}
