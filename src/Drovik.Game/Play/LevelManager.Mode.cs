namespace Drovik.Game.Play;

/// <summary>
/// What shows with the play mode, set in this one place on every change of it, so getting in and out, a car switch,
/// a mission's car and a reload all agree with the mode: on foot the walker, its camera, its controls, its pet and
/// the route line from it; driving the chase camera, the car controls, the driving interface and the route line
/// from the car. The traffic spawns round the camera of the mode.
/// </summary>
public sealed partial class LevelManager
{
    private void FollowMode(PlayMode mode)
    {
        var driving = mode.IsDriving;
        Tavin?.SetActive(!driving);
        tavinCamera?.SetActive(!driving);
        if (tavinUi != null)
        {
            tavinUi.Enabled = !driving;
        }

        car_camera?.GameObject.SetActive(driving);
        carController?.SetActive(driving);
        VehicleUIComponents?.SetActive(driving);
        if (Spawner != null)
        {
            Spawner.MainCamera = driving ? RccCamera : StriderCamera;
        }

        if (ModeHandler.Instance is not { } handler)
        {
            return;
        }

        handler.CurrentPet?.SetActive(!driving);
        var from = driving ? mode.Car!.Transform : Tavin?.Transform;
        if (handler.Path != null && from != null)
        {
            handler.Path.player = from;
        }

        // The walk to the first car ends at the first drive.
        if (driving && handler.WalkRoute != null)
        {
            handler.WalkRoute.Stop();
            handler.WalkRoute = null;
        }
    }
}
