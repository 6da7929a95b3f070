using Drovik.Engine.Audio;
using Drovik.Engine.Core;
using Drovik.Engine.Physics;
using Drovik.Engine.UI;
using Drovik.Game.Play;
using Drovik.Game.Shell;
using Drovik.Game.Shell.Panels;
using Drovik.Packages.Vehicles;

namespace Drovik.Game.Missions;

/// <summary>What the controller reaches in the rest of the scene: the scene controller, the driven car, sounds.</summary>
public sealed partial class MissionSystem
{
    private static LevelManager? Level => LevelManager.instance;

    private static CarController? DrivenCar => Level?.activeCar is { IsAlive: true } car ? car : null;

    private static readonly SceneNames Names = new();

    private static bool IsCareer => World.Current?.Scenes.ActiveName == Names.CareerMode;

    private static bool IsOpenWorld => World.Current?.Scenes.ActiveName == Names.GamePlay;

    /// <summary>Keeps the scene modal through the celebration before the result card opens.</summary>
    private void HoldModal() => PanelStack.Of(World).HoldModal(this);

    private void ReleaseModal() => PanelStack.Of(World).ReleaseModal(this);

    /// <summary>Sets the driven car's drag and engine (a stopped car: high drag, engine off).</summary>
    private static void HoldCar(float drag, bool engineRunning)
    {
        if (DrivenCar is not { } car)
        {
            return;
        }

        if (car.Body is { } body)
        {
            body.Drag = drag;
        }

        car.EngineRunning = engineRunning;
    }

    private static void SetCarDrag(float drag)
    {
        if (DrivenCar?.Body is { } body)
        {
            body.Drag = drag;
        }
    }

    /// <summary>Puts the driven car's body at <paramref name="place"/>, stopped.</summary>
    private static void PlaceCar(Transform? place)
    {
        if (place == null || DrivenCar is not { } car)
        {
            return;
        }

        if (car.Body is { } body)
        {
            body.Position = place.Position;
            body.Rotation = place.Rotation;
            body.Velocity = System.Numerics.Vector3.Zero;
            body.AngularVelocity = System.Numerics.Vector3.Zero;
        }
        else
        {
            car.Transform.Position = place.Position;
            car.Transform.Rotation = place.Rotation;
        }
    }

    private static void LogEvent(string eventName)
    {
        if (GameManager.Instance != null)
        {
            GameManager.LogEvent(eventName);
        }
    }

    private static bool HasAds => GameManager.Instance?.Ads != null;

    /// <summary>The call rings: music down and the ring on; the call popup's audio pause holds the rest.</summary>
    private void RingIn()
    {
        var sounds = GamePlaySoundManager.instance;
        if (sounds?.backgroundMusic is { } music)
        {
            music.Volume = 0.2f;
        }

        sounds?.MobileRing?.Play();
    }

    /// <summary>The sources that play through the call's audio pause.</summary>
    private static AudioSource[] CallSounds()
    {
        var sounds = GamePlaySoundManager.instance;
        var list = new List<AudioSource>(2);
        if (sounds?.backgroundMusic is { } music)
        {
            list.Add(music);
        }

        if (sounds?.MobileRing is { } ring)
        {
            list.Add(ring);
        }

        return list.ToArray();
    }

    private void OpenPanel(GameObject? panel, PanelOptions options)
    {
        if (panel != null)
        {
            PanelStack.Of(World).Open(panel, options);
        }
    }

    private void ClosePanel(GameObject? panel)
    {
        if (panel != null)
        {
            PanelStack.Of(World).Close(panel);
        }
    }

    /// <summary>The call ends: the pause lifts, the ring stops, the music is back at its set volume.</summary>
    private void RingOut()
    {
        World.Audio.ListenerPaused = false;
        var sounds = GamePlaySoundManager.instance;
        sounds?.MobileRing?.Stop();
        if (sounds?.backgroundMusic is { } music)
        {
            music.Volume = World.Prefs.GetFloat(PrefKeys.Sound, 1f);
        }
    }
}
