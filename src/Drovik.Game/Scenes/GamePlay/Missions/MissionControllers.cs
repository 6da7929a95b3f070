using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Missions;
using Drovik.Game.Play;

namespace Drovik.Game.Scenes.GamePlay.Missions;

/// <summary>
/// Fills the scene's <see cref="MissionSystem"/> (created first by the scene builder) from the mission objects,
/// and adds the mission screens, <see cref="JumpMissions"/>, the speed-camera screens and the rating prompt.
/// </summary>
public static class MissionControllers
{
    /// <summary>Seconds before the first offer of a scene.</summary>
    public const float FirstOfferSeconds = 25f;

    /// <summary>
    /// The driving controls gathered in one full-screen group under their canvas: scaled about the screen's centre,
    /// the buttons at its edges leave the screen (a canvas's own scale is not applied, a child's is).
    /// </summary>
    private static RectTransform[] ControlsPanel(LevelManager level)
    {
        if (level.carController is not { } canvas)
        {
            return Array.Empty<RectTransform>();
        }

        var group = canvas.CreateChild("CarUiPanels");
        var rect = group.AddComponent<RectTransform>().Stretch();
        foreach (var child in canvas.Transform.Children.ToArray())
        {
            if (child != group.Transform)
            {
                child.SetParent(group.Transform, keepWorld: false);
            }
        }

        return new[] { rect };
    }

    public static void Fill(World world, MissionSystem missions, GameplayContent content, LevelManager level, ModeHandler handler)
    {
        missions.popupShowTimer = FirstOfferSeconds;
        missions.Checkpoints = content.Checkpoints;
        missions.CheckpointMissions = content.CheckpointMissions;
        missions.startLocations = content.startLocations;
        missions.CarDestinations = content.CarDestinations;
        missions.CarSlots = content.CarSlots;
        missions.RaceEndPoint = content.RaceEndPoint;
        missions.RaceStartLocation = content.RaceStartLocation;
        missions.AiCarStartPositions = content.AiCarStartPositions;
        missions.AiCars = content.AiCars;
        missions.AiCarScripts = content.AiCarScripts;
        missions.Rps = content.Rps;
        missions.DestinationArrows = content.DestinationArrows;
        missions.SpeedCameras = content.SpeedCameras;
        missions.TrafficVehicleContainer = content.TrafficVehicleContainer;
        missions.CarUiPanels = ControlsPanel(level);
        MissionSystemUi.Build(world, missions);

        handler.DestructionParticles = content.DestructionParticles;
        handler.DestroyedVehilces = content.DestroyedVehilces;

        var jumps = world.CreateObject(nameof(JumpMissions)).AddComponent<JumpMissions>();
        JumpMissionsUi.Build(world, jumps);
        SpeedCameraUi.Build(world, level, handler);
        RateUsManagerUi.Build(world);
    }
}
