/*
 * Creates the app's long-lived objects and wires their components. Build runs the steps in turn:
 * game manager with its notices, sound manager, wallet, offers, services. The game manager and
 * sound manager builders also return their component, so they can be called on their own. The
 * sound library is only read here: its clips are assigned to audio sources, and a null clip leaves
 * a source that has nothing to play.
 */
using System.Numerics;
using Drovik.Engine.Audio;
using Drovik.Engine.Core;
using Drovik.Engine.UI;
using Drovik.Game.Scenes.Common;
using Drovik.Game.Shell;

namespace Drovik.Game.Scenes.Boot;

/// <summary>The app's persistent objects, made by the boot scene: game manager (with its countdown caption),
/// sound manager, wallet, the unlock offers and the services (adverts, remote configuration, attribution). Each
/// survives loads; a duplicate made later destroys itself.</summary>
public static class PersistentObjects
{
    /// <summary>
    /// The number of spare sources for one-off effects.
    /// </summary>
    public const int EffectPoolSize = 6;

    public static void Build(World world, ISoundLibrary sounds)
    {
        BuildGameManager(world);
        BuildSoundManager(world, sounds);
        world.CreateObject("Economy").AddComponent<Economy>();
        InAppManagerUi.Build(world);
        ServiceObjects.Build(world);
    }

    public static GameManager BuildGameManager(World world)
    {
        var root = world.CreateObject("GameManager");
        var manager = root.AddComponent<GameManager>();
        var canvas = UiKit.Canvas(world, "AdCountdownCanvas", sortOrder: 90, parent: root.Transform);
        // Below the radio, the mission card and the dog button, so it covers none of them while it counts.
        var panel = UiKit.Panel(canvas, "LoadingAdPanel", Palette.WithAlpha(Palette.Night, 0.85f), UiKit.Top, new Vector2(0f, -480f), new Vector2(520f, 80f), 40f);
        panel.RaycastTarget = false;
        var caption = UiKit.Label(panel.GameObject, "LoadingAdText", string.Empty, 44f, Palette.Gold, UiKit.Center, Vector2.Zero, new Vector2(500f, 76f), TextAlignment.Center, bold: true);
        // Only the caption is handed over; the panel hidden on the next line is its parent.
        manager.LoadingAdText = caption;
        panel.GameObject.SetActive(false);
        SaveProblemNoticeUi.Build(root);
        CrashNoticeUi.Build(root);
        // This strip picks its own height: -12 normally, -150 while a crash notice is still due.
        // The crash strip is 124 high from -12, so it ends at -136 and leaves a gap of 14.
        CrashNoticeUi.BuildPendingReward(root);
        return manager;
    }

    public static GamePlaySoundManager BuildSoundManager(World world, ISoundLibrary sounds)
    {
        var root = world.CreateObject("GamePlaySoundManager");
        var manager = root.AddComponent<GamePlaySoundManager>();
        // Makes a named child of the manager's object with one audio source, set up but not
        // started.
        AudioSource Source(string name, AudioClip? clip, bool loop)
        {
            var source = root.CreateChild(name).AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = loop;
            return source;
        }

        manager.MainMenuBG = Source("MainMenuBG", sounds.MenuMusic, loop: true);
        manager.PlayerMusic = Source("PlayerMusic", sounds.WalkingMusic, loop: true);
        manager.PlayerAmbience = Source("PlayerAmbience", sounds.WalkingAmbience, loop: true);
        manager.buttonClick = Source("buttonClick", sounds.ButtonClick, loop: false);
        // Click, phone ring and success sound ignore the listener's pause, so they are heard while
        // other audio is paused.
        manager.buttonClick.IgnoreListenerPause = true;
        manager.MobileRing = Source("MobileRing", sounds.PhoneRing, loop: true);
        manager.MobileRing.IgnoreListenerPause = true;
        manager.MissionSuccess = Source("MissionSuccess", sounds.Success, loop: false);
        manager.MissionSuccess.IgnoreListenerPause = true;
        manager.CheckpointPass = Source("CheckpointPass", sounds.Checkpoint, loop: false);
        for (var i = 0; i < sounds.RadioTracks.Count; i++)
        {
            // Tracks keep the library's order, so index i means the same track in both lists.
            manager.GameplayBgs.Add(Source("GameplayBgs" + i, sounds.RadioTracks[i], loop: true));
        }

        var pool = new AudioSource[EffectPoolSize];
        for (var i = 0; i < pool.Length; i++)
        {
            // Pool sources start without a clip; one must be given before they play.
            pool[i] = Source("audioSources" + i, null, loop: false);
        }

        manager.audioSources = pool;
        return manager;
    }
}
