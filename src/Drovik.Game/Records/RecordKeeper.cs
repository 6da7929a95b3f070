using Drovik.Engine.Core;
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Timing;
using Drovik.Engine.UI;
using Drovik.Game.Missions;
using Drovik.Game.Play;

namespace Drovik.Game.Records;

/// <summary>
/// Keeps the player's personal records in a gameplay scene: times on courses and the race, speeds at speed
/// cameras, the longest and highest jump and the longest air time, each car's top speed and missions completed
/// per kind. It watches the mission controller and the world from outside, so missions know nothing of it. The
/// best run on a course or the race is recorded a pose a physics step and replayed by <see cref="Ghost"/> the
/// next time that mission is accepted.
/// </summary>
public sealed class RecordKeeper : Component
{
    /// <summary>Seconds a record line outside a mission stays on the driving display.</summary>
    public const float ToastSeconds = 3f;

    /// <summary>
    /// Top speeds are written at most this often while they keep rising (and always on leaving the car, the scene or
    /// the app): each write is a flushed save on the frame, so a killed game loses at most this much of a climb.
    /// </summary>
    public const float TopSpeedWriteSeconds = 15f;

    public static RecordKeeper? Instance => OneOfAKind.Get<RecordKeeper>();

    /// <summary>The "New record" line on the mission result card.</summary>
    public Text? RecordLine;

    /// <summary>The "New record" line on the driving display, for records set outside a result card.</summary>
    public Text? RecordToast;

    public GhostCar? Ghost;

    private readonly GhostRun _recording = new();
    private RecordBook? _book;
    private (string Time, string Ghost)? _keys;
    private Mission? _mission;
    private bool _recordingRun;
    private bool _wasSuccess;
    private float _toastLeft;
    private int _speedCar = -1;
    private string _speedKey = string.Empty;
    private float _topSpeed;
    private float _topSpeedStored;
    private float _topSpeedWrittenAt = float.NegativeInfinity;
    private JumpMissions? _jumps;
    private readonly List<SpeedCamera> _cameras = new();

    public bool GhostsEnabled => World.Prefs.GetInt(RecordKeys.GhostsOff) == 0;

    /// <summary>The run being recorded (or the last one recorded), for checks.</summary>
    public GhostRun Recording => _recording;

    private RecordBook Book => _book ??= new RecordBook(World.Prefs);

    protected override void OnCreated() => OneOfAKind.Claim(this);

    protected override void OnFirstUpdate()
    {
        _jumps = JumpMissions.Instance;
        if (_jumps != null)
        {
            _jumps.Landed += JumpLanded;
        }

        _cameras.AddRange(World.FindObjectsOfType<SpeedCamera>(includeInactive: true));
        foreach (var camera in _cameras)
        {
            camera.Captured += CameraCaptured;
        }

        ClearLine(RecordLine);
        ClearLine(RecordToast);
        Ghost?.Stop();
    }

    protected override void OnDestroyed()
    {
        if (_jumps != null)
        {
            _jumps.Landed -= JumpLanded;
        }

        foreach (var camera in _cameras)
        {
            camera.Captured -= CameraCaptured;
        }

        StoreTopSpeed();
    }

    protected override void OnPhysicsStep()
    {
        var missions = MissionSystem.Instance;
        var running = missions is { isMissionActive: true, currentMission: not null };
        if (running && _mission == null)
        {
            Begin(missions!);
        }
        else if (!running && _mission != null)
        {
            End();
        }

        if (_recordingRun && LevelManager.instance?.activeCar is { IsAlive: true, Body: { } body })
        {
            _recording.Add(body.Position, body.Rotation);
        }
    }

    protected override void OnUpdate()
    {
        if (_mission != null && !_wasSuccess && MissionSystem.Instance is { MissionSuccess: true } missions)
        {
            _wasSuccess = true;
            Succeeded(missions);
        }

        TrackTopSpeed();
        if (_toastLeft > 0f)
        {
            _toastLeft -= Time.UnscaledDeltaTime;
            if (_toastLeft <= 0f)
            {
                ClearLine(RecordToast);
            }
        }
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            StoreTopSpeed();
        }
    }

    protected override void OnAppQuit() => StoreTopSpeed();

    private void Begin(MissionSystem missions)
    {
        _mission = missions.currentMission!;
        _keys = RecordKeys.TimedKeys(_mission.type, _mission.variation);
        _wasSuccess = false;
        ClearLine(RecordLine);
        _recordingRun = _keys != null;
        _recording.Clear();
        _recording.CarIndex = LevelManager.instance?.dummyCarRCC?.id ?? 0;
        if (_recordingRun && GhostsEnabled)
        {
            StartGhost();
        }
    }

    private void End()
    {
        _mission = null;
        _keys = null;
        _recordingRun = false;
        Ghost?.Stop();
    }

    private void StartGhost()
    {
        if (Ghost == null || _keys is not { } keys || World.Prefs.GetString(keys.Ghost) is not { Length: > 0 } stored)
        {
            return;
        }

        if (!GhostCodec.TryDecode(stored, Ghost.Run, out var error))
        {
            World.Log.Warning($"The stored ghost \"{keys.Ghost}\" is damaged ({error}); the mission runs without it.");
            return;
        }

        Ghost.Play();
    }

    private void Succeeded(MissionSystem missions)
    {
        var mission = _mission!;
        _recordingRun = false;
        var completed = RecordKeys.Completed(mission.type);
        var count = Book.Count(completed) + 1;
        var seconds = mission.duration - missions.missionTimer;
        RecordImprovement better = default;
        var beats = _keys is { } keys && Book.Beats(keys.Time, seconds, lowerIsBetter: true, out better);
        var ghost = beats && !_recording.Overflowed && _recording.Count > 0 ? GhostCodec.Encode(_recording) : null;

        // The count, the time and its ghost are one change: a kill keeps all of the run or none of it.
        World.Prefs.Commit(change =>
        {
            change.SetInt(completed, count);
            if (beats)
            {
                change.SetFloat(_keys!.Value.Time, seconds);
                if (ghost != null)
                {
                    change.SetString(_keys.Value.Ghost, ghost);
                }
            }
        });

        if (beats)
        {
            Show(RecordLine, RecordTexts.Line(RecordTexts.Time(better.Value), better.Previous is { } was ? RecordTexts.Time(was) : null));
        }
    }

    private void JumpLanded(float distanceM, float heightM, float airSeconds)
    {
        string? line = null;
        if (Book.TryImprove(RecordKeys.JumpDistance, distanceM, lowerIsBetter: false, out var far))
        {
            line = RecordTexts.Line("jump " + RecordTexts.Metres(far.Value), far.Previous is { } was ? RecordTexts.Metres(was) : null);
        }

        if (Book.TryImprove(RecordKeys.JumpHeight, heightM, lowerIsBetter: false, out var high))
        {
            line ??= RecordTexts.Line("height " + RecordTexts.Metres(high.Value), high.Previous is { } was ? RecordTexts.Metres(was) : null);
        }

        if (Book.TryImprove(RecordKeys.AirTime, airSeconds, lowerIsBetter: false, out var air))
        {
            line ??= RecordTexts.Line("air time " + RecordTexts.Seconds(air.Value), air.Previous is { } was ? RecordTexts.Seconds(was) : null);
        }

        if (line != null)
        {
            Toast(line);
        }
    }

    private void CameraCaptured(SpeedCamera camera, int speedKmh)
    {
        var index = _cameras.IndexOf(camera);
        if (index >= 0 && Book.TryImprove(RecordKeys.CameraSpeed(index), speedKmh, lowerIsBetter: false, out var fast))
        {
            var mph = Frontend.Settings.SettingsHost.Of(World).Current.Speed == Frontend.Settings.SpeedUnit.Mph;
            Toast(RecordTexts.Line("camera " + RecordTexts.Speed(fast.Value, mph), fast.Previous is { } was ? RecordTexts.Speed(was, mph) : null));
        }
    }

    private void TrackTopSpeed()
    {
        var level = LevelManager.instance;
        var car = level?.activeCar is { IsAlive: true } driven ? driven : null;
        var index = car == null ? -1 : level!.dummyCarRCC?.id ?? -1;
        if (index != _speedCar)
        {
            StoreTopSpeed();
            _speedCar = index;
            // Built once per car: the record is written every few seconds while it rises.
            _speedKey = index < 0 ? string.Empty : RecordKeys.CarTopSpeed(index);
            _topSpeedStored = index < 0 ? 0f : Book.Get(_speedKey) ?? 0f;
            _topSpeed = _topSpeedStored;
            _topSpeedWrittenAt = Time.RealTime;
        }

        if (car == null)
        {
            return;
        }

        var speed = MathF.Abs(car.SpeedKmh);
        if (speed > _topSpeed)
        {
            _topSpeed = speed;
        }

        if (_topSpeed >= _topSpeedStored + 1f && Time.RealTime - _topSpeedWrittenAt >= TopSpeedWriteSeconds)
        {
            StoreTopSpeed();
        }
    }

    private void StoreTopSpeed()
    {
        if (_speedCar >= 0 && _topSpeed > _topSpeedStored
            && Book.TryImprove(_speedKey, _topSpeed, lowerIsBetter: false, out _))
        {
            _topSpeedStored = _topSpeed;
            _topSpeedWrittenAt = Time.RealTime;
        }
    }

    private void Toast(string line)
    {
        Show(RecordToast, line);
        _toastLeft = ToastSeconds;
    }

    private static void Show(Text? text, string line)
    {
        if (text != null)
        {
            text.Value = line;
            text.GameObject.SetActive(true);
        }
    }

    private static void ClearLine(Text? text)
    {
        if (text != null)
        {
            text.Value = string.Empty;
        }
    }
}
