using System.Numerics;
using Drovik.Engine.Navigation;
using Drovik.Engine.Rendering;
using Drovik.Game.Content.Town;

namespace Drovik.Game.Scenes.GamePlay.Hud;

/// <summary>The town's plan as one flat mesh: blocks by district, water and the roads; and the map's picture of it.</summary>
public static class MinimapPlan
{
    /// <summary>The picture covers this many metres either side of the town's centre, east–west and north–south.</summary>
    public const float PictureHalfM = 880f;

    /// <summary>About a metre a pixel, as sharp as the corner map shows it.</summary>
    public const int PicturePixels = 1792;

    public static readonly Vector4 Ground = new(0.36f, 0.48f, 0.33f, 1f);
    public static readonly Vector4 Road = new(0.86f, 0.86f, 0.82f, 1f);
    public static readonly Vector4 Water = new(0.28f, 0.5f, 0.78f, 1f);

    /// <summary>The plan painted over the ground colour on first show.</summary>
    public static Picture Picture(TownPlan plan, NavigationGraph roads) =>
        new(PicturePixels, PicturePixels, picture =>
        {
            picture.Fill(Engine.Rendering.Picture.Pack(Ground));
            PlanPainter.Paint(picture, Build(plan, roads), new Vector2(-PictureHalfM), new Vector2(PictureHalfM));
        });

    public static Mesh Build(TownPlan plan, NavigationGraph roads)
    {
        var mesh = new MeshBuilder();
        var extent = TownPlan.HalfExtentM * 2f + 200f;
        // The picture is filled with the ground colour first, so no ground quad is drawn under the blocks.
        foreach (var block in plan.Blocks)
        {
            var center = new Vector3((block.MinX + block.MaxX) / 2f, 0.05f, (block.MinZ + block.MaxZ) / 2f);
            mesh.Plane(center, new Vector2(block.Width, block.Depth), ColorOf(block.District));
        }

        var basin = TownPlan.HarbourBasin;
        mesh.Plane(new Vector3((basin.MinX + basin.MaxX) / 2f, 0.08f, (basin.MinZ + basin.MaxZ) / 2f),
            new Vector2(basin.MaxX - basin.MinX, basin.MaxZ - basin.MinZ), Water);
        var seaWidth = TownPlan.HalfExtentM + 100f - TownPlan.SeaStartX;
        if (seaWidth > 0f)
        {
            mesh.Plane(new Vector3(TownPlan.SeaStartX + seaWidth / 2f, 0.08f, 0f), new Vector2(seaWidth, extent), Water);
        }

        foreach (var lane in roads.Lanes)
        {
            if (lane.Area != NavArea.Road)
            {
                continue;
            }

            for (var i = 0; i + 1 < lane.Points.Count; i++)
            {
                MinimapShapes.Strip(mesh, lane.Points[i] with { Y = 0.1f }, lane.Points[i + 1] with { Y = 0.1f }, 9f, Road);
            }
        }

        return mesh.Build("TownPlan");
    }

    private static Vector4 ColorOf(District district) => district switch
    {
        District.Downtown => new Vector4(0.62f, 0.58f, 0.56f, 1f),
        District.Midrise => new Vector4(0.68f, 0.63f, 0.58f, 1f),
        District.Lowrise => new Vector4(0.74f, 0.68f, 0.6f, 1f),
        District.Suburbs => new Vector4(0.6f, 0.7f, 0.5f, 1f),
        District.Industrial => new Vector4(0.58f, 0.58f, 0.62f, 1f),
        District.Park => new Vector4(0.38f, 0.62f, 0.36f, 1f),
        District.Home => new Vector4(0.86f, 0.74f, 0.46f, 1f),
        _ => new Vector4(0.66f, 0.64f, 0.6f, 1f),
    };
}
