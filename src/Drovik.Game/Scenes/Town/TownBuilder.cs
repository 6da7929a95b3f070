using System.Numerics;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.Rendering;
using Drovik.Game.Content.Town;
using Drovik.Game.Play;
using Drovik.Game.Shell;

namespace Drovik.Game.Scenes.Town;

/// <summary>
/// Builds the town both gameplay scenes share: ground, streets, highway, blocks and districts, harbour and stunt
/// park, the water volumes, the stunt and nitro triggers, the sun and sky, and the lanes and walkways in the
/// world's navigation graph. The layout is fixed; only the look (day or dusk) changes.
/// </summary>
public static class TownBuilder
{
    /// <summary>Texture lengths per second the water drifts (one length is 24 m).</summary>
    public const float WaterFlowPerSecond = 0.02f;

    public static BuiltTown Build(World world, TownLook look, TownSpots? spots = null)
    {
        spots ??= TownSpots.Default;
        var root = world.CreateObject("Env");
        var ctx = new TownContext(world, root, look, spots);
        GroundBuilder.Build(ctx);
        RoadBuilder.Build(ctx);
        HighwayBuilder.Build(ctx);
        BlockBuilder.Build(ctx);
        ctx.Access.LayDriveways(ctx);

        var town = new BuiltTown(root, spots, ctx.Materials, ctx.Navigation);
        Triggers(ctx, town);
        Sky(world, root, look);
        var statics = root.CreateChild("Static");
        ctx.Meshes.Flush(statics);
        FlowWater(statics, ctx.Materials.Water);
        town.TriangleCount = ctx.Meshes.TriangleCount;
        town.ColliderCount = ctx.Colliders.Count;
        town.WaterVolumes.AddRange(ctx.WaterVolumes);
        TownNavigation.Register(world, ctx.Navigation);
        return town;
    }

    private static void Triggers(TownContext ctx, BuiltTown town)
    {
        foreach (var hoop in ctx.Spots.RampMissionTriggers)
        {
            var obj = Trigger(ctx, hoop, GameTags.RampMission, new Vector3(7f, 7f, 6f));
            town.RampMissionTriggers.Add(obj);
        }

        foreach (var pad in ctx.Spots.RaceNosPads)
        {
            var obj = Trigger(ctx, pad, GameTags.RaceNos, new Vector3(5f, 2.5f, 6f));
            obj.Transform.Position += new Vector3(0f, 1.25f, 0f) + pad.Forward * 3f;
            town.RaceNosTriggers.Add(obj);
        }
    }

    private static GameObject Trigger(TownContext ctx, Placement place, string tag, Vector3 size)
    {
        var obj = ctx.Dynamic.CreateChild(place.Name);
        obj.Tag = tag;
        obj.Layer = Layers.IgnoreRaycast;
        obj.Transform.Position = place.Position;
        obj.Transform.Rotation = place.Rotation;
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return obj;
    }

    /// <summary>The sea's, harbour's and ponds' surfaces drift slowly along the texture's v.</summary>
    private static void FlowWater(GameObject statics, Material water)
    {
        foreach (var child in statics.Transform.Children)
        {
            var renderer = child.GameObject.GetComponent<MeshRenderer>();
            if (renderer?.Material == water)
            {
                child.GameObject.AddComponent<MaterialYOffsetLoop>().scrollSpeed = WaterFlowPerSecond;
            }
        }
    }

    private static void Sky(World world, GameObject root, TownLook look)
    {
        world.Rendering().Look = look.ToSceneLook();
        var sun = root.CreateChild("Sun");
        sun.Transform.Rotation = Rotations.Euler(look.SunPitchDegrees, look.SunYawDegrees, 0f);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = look.SunColor;
        light.Intensity = look.SunIntensity;
    }
}
