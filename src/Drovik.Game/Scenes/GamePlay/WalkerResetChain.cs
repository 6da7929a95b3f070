using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Game.Play;
using Drovik.Game.Scenes.Town;

namespace Drovik.Game.Scenes.GamePlay;

/// <summary>
/// The walker's checker chain, left, right, back, front: each looks from the walker's chest towards a point a
/// stride and a half away and, with nothing solid in the way, moves the walker there.
/// </summary>
public static class WalkerResetChain
{
    public const float StepM = 2.5f;

    /// <summary>How far past its point a checker looks (the walker's own width and a margin).</summary>
    public const float ReachMarginM = 0.6f;

    public static int BlockingLayers => Layers.Mask(TownLayers.SolidObstacle, TownLayers.Traffic);

    /// <summary>Builds the chain under <paramref name="walker"/> and returns its first checker.</summary>
    public static GameObject Build(GameObject walker)
    {
        var names = new[] { "Left", "Right", "Back", "Front" };
        var offsets = new[] { -Vector3.UnitX, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitZ };
        var origin = new Vector3(0f, 1f, 0f);
        var points = walker.CreateChild("WalkerResetPositions");
        GameObject? next = null;
        for (var i = names.Length - 1; i >= 0; i--)
        {
            var target = offsets[i] * StepM + new Vector3(0f, 0.5f, 0f);
            var point = points.CreateChild("WalkerResetPosition" + names[i], target);
            var obj = walker.CreateChild(names[i] + "WalkerResetChecker", origin);
            obj.Transform.LocalRotation = Rotations.LookRotation(Vector3.Normalize(target - origin), Vector3.UnitY);
            var checker = obj.AddComponent<ResetRaycastCheck>();
            checker.distance = Vector3.Distance(origin, target) + ReachMarginM;
            checker.Next = next;
            checker.layers = BlockingLayers;
            checker.Player = walker;
            checker.ResetPos = point.Transform;
            obj.SetActive(false);
            next = obj;
        }

        return next!;
    }
}
