using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Game.Play;

namespace Drovik.Game.Guidance;

/// <summary>
/// A trail that switches its arrows on within reach of the car camera and fades them by distance from the main
/// camera, transparent once they are level with or behind it.
/// </summary>
public sealed class AdvancedCurvedPathArrowSpawner : CurvedArrowTrail
{
    public Transform? cameraPos;

    protected override void OnEnabled()
    {
        var level = LevelManager.instance;
        if (level?.activeCar != null && level._carCamera != null)
        {
            cameraPos = level._carCamera.Transform;
        }
    }

    protected override void OnUpdate()
    {
        if (spawnedArrows == null || cameraPos == null)
        {
            return;
        }

        var from = cameraPos.Position;
        var reach = fadeEndDistance + DesiredView;
        foreach (var arrow in spawnedArrows)
        {
            if (!arrow.IsAlive)
            {
                continue;
            }

            var active = Vector3.Distance(from, arrow.Transform.Position) <= reach;
            if (arrow.ActiveSelf != active)
            {
                arrow.SetActive(active);
            }

            if (arrow.Transform.ChildCount > 0)
            {
                UpdateArrowAppearance(arrow.Transform.GetChild(0).GameObject);
            }
        }
    }
}
