namespace Drovik.Game.Frontend.Settings;

/// <summary>
/// How the car and the camera answer the player: key steering speed and return to centre (shares of the car's own
/// rates), the pad stick's dead zone and response curve (1 linear, higher is finer near the centre), hold or toggle
/// for the handbrake and for running, the chase camera's field of view (degrees over its own), distance (a share) and
/// the views the camera key moves between.
/// </summary>
public sealed record ControlTuning
{
    public static readonly float[] SteerSpeeds = { 0.5f, 0.75f, 1f, 1.25f, 1.5f, 2f };
    public static readonly float[] DeadZones = { 0.05f, 0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.4f };
    public static readonly float[] ResponseCurves = { 1f, 1.5f, 2f };
    public static readonly float[] FieldOfViewOffsets = { -10f, -5f, 0f, 5f, 10f, 15f, 20f };
    public static readonly float[] ChaseDistances = { 0.8f, 0.9f, 1f, 1.15f, 1.3f, 1.5f };

    public float KeySteerSpeed { get; init; } = 1f;
    public float KeyReturnSpeed { get; init; } = 1f;
    public float PadDeadZone { get; init; } = 0.2f;
    public float PadResponse { get; init; } = 1f;
    public bool HandbrakeToggles { get; init; }
    public bool RunToggles { get; init; }
    public float FieldOfViewOffsetDeg { get; init; }
    public float ChaseDistance { get; init; } = 1f;
    public Packages.Vehicles.ChaseViews CameraViews { get; init; } = Packages.Vehicles.ChaseViews.Both;
}
