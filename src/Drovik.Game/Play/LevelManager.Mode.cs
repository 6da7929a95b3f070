using Drovik.Engine.Core;
using Drovik.Engine.Rendering;

namespace Drovik.Game.Play;

/// <summary>
/// What shows with the play mode, set in this one place on every change of it, so getting in and out, a car switch,
/// a mission's car and a reload all agree with the mode: on foot the walker, its camera, its controls, its pet and
/// the route line from it; driving the chase camera, the car controls, the driving interface and the route line
/// from the car. The traffic spawns round the camera of the mode. A cutscene or end view takes the screen through
/// <see cref="HoldScreen"/>: while it holds, neither the chase camera nor the walker's view camera shows.
/// </summary>
public sealed partial class LevelManager
{
    /// <summary>The object shown in place of the mode's camera (the intro flight, a race's intro or end view), or
    /// null.</summary>
    public GameObject? ScreenHold { get; private set; }

    /// <summary>The camera drawing the scene now: the one holding the screen, else the mode's.</summary>
    public Camera? CameraOnScreen =>
        ScreenHold?.GetComponentInChildren<Camera>() ?? (State.IsDriving ? RccCamera : StriderCamera);

    /// <summary>Shows <paramref name="camera"/> in place of the mode's camera until <see cref="ReleaseScreen"/>; a
    /// camera already holding the screen is hidden. Null holds nothing.</summary>
    public void HoldScreen(GameObject? camera)
    {
        if (camera == null)
        {
            return;
        }

        if (ScreenHold != null && ScreenHold != camera)
        {
            ScreenHold.SetActive(false);
        }

        ScreenHold = camera;
        camera.SetActive(true);
        ShowModeCamera();
    }

    /// <summary>Hides <paramref name="camera"/> and gives the screen back to the mode's camera; a camera that does not
    /// hold the screen is left as it is.</summary>
    public void ReleaseScreen(GameObject? camera)
    {
        if (camera == null || ScreenHold != camera)
        {
            return;
        }

        camera.SetActive(false);
        ScreenHold = null;
        ShowModeCamera();
    }

    // The walker's view camera sits inside its rig, which the mode itself shows only on foot.
    private void ShowModeCamera()
    {
        car_camera?.GameObject.SetActive(State.IsDriving && ScreenHold == null);
        StriderCamera?.GameObject.SetActive(ScreenHold == null);
    }

    private void FollowMode(PlayMode mode)
    {
        var driving = mode.IsDriving;
        Tavin?.SetActive(!driving);
        tavinCamera?.SetActive(!driving);
        if (tavinUi != null)
        {
            tavinUi.Enabled = !driving;
        }

        ShowModeCamera();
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
