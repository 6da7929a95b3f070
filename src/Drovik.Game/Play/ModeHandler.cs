using Drovik.Engine.Core;
using Drovik.Game.Shell;
using Drovik.Packages.Traffic;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Play;

/// <summary>
/// The player's mode in a gameplay scene, walking or driving, and the services reached from it. One partial
/// file per concern: getting in, switching and getting out in <c>ModeHandler.Driving.cs</c>; the phone, radio,
/// ramps, pause, settings and dog in their own files. Every reference is set by the scene's builder.
/// </summary>
public sealed partial class ModeHandler : Component
{
    public static ModeHandler? Instance => OneOfAKind.Get<ModeHandler>();

    public bool carEnter;
    /// <summary>Driving, read from the scene's play state.</summary>
    public bool UserInCar => LevelManager.instance?.State.IsDriving ?? false;
    public ChaseCamera? rccCam;
    public CamData[] CarCams = Array.Empty<CamData>();
    public bool changecam;
    public bool allowCameraChange;
    public int CarID;
    public TrafficSpawner? Spawner;
    public bool interstitialBool;
    public GameObject? CarEnterAdText;
    public GameObject? CarEnterVipText;

    protected override void OnCreated()
    {
        World.Audio.ListenerPaused = false;
        OneOfAKind.Claim(this);
    }

    protected override void OnFirstUpdate()
    {
        RestoreSettings();
        RegisterBack();
        StartWalkingMusic();
        GameManager.Instance?.ShowMediumBanner();
        GameManager.LogEvent(AnalyticsEvents.GameplayOpen);
    }

    /// <summary>Whether the active scene is the career, where the player never leaves the car.</summary>
    private bool InCareer => World.Scenes.ActiveName == Scenes.CareerMode;

    private static readonly SceneNames Scenes = new();
}
