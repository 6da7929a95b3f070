/*
 * Checks how a looping music source behaves when the game window loses and regains focus, with
 * background muting on and then off. The test registers an in-memory settings host as the world's
 * ISettingsHost, starts the music, reports each focus change through
 * DesktopLauncher.WindowFocusChanged, and then steps the world's time by hand to see whether the
 * playback position moved.
 */
using Drovik.Desktop.Hosting;
using Drovik.Engine.Audio;
using Drovik.Game.Frontend.Settings;

namespace Drovik.Tests.Hosting;

public sealed class BackgroundAudioTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    private AudioSource PlayingMusic()
    {
        var music = _test.Create("Music").AddComponent<AudioSource>();
        music.Clip = new AudioClip("music", new float[1000], 100);
        music.Loop = true;
        // Without this flag the listener pause alone could silence the clip, and the test would
        // say nothing about background muting.
        music.IgnoreListenerPause = true;
        music.Play();
        _test.Seconds(0.5f);
        return music;
    }

    [Fact]
    public void In_the_background_every_sound_holds_even_music_that_plays_through_the_pause_and_comes_back_with_focus()
    {
        var host = new MemorySettingsHost(_test.World);
        _test.World.Services.Add<ISettingsHost>(host);
        var music = PlayingMusic();

        DesktopLauncher.WindowFocusChanged(_test.World, focused: false);
        // Read after the focus loss, so the exact float comparison below holds only if playback
        // does not advance at all during the stepped second.
        var heldAt = music.PlaybackSeconds;
        _test.Seconds(1f);
        Assert.False(music.IsAudible);
        Assert.Equal(heldAt, music.PlaybackSeconds);

        DesktopLauncher.WindowFocusChanged(_test.World, focused: true);
        _test.Seconds(0.5f);
        Assert.True(music.IsAudible);
        Assert.True(music.PlaybackSeconds > heldAt);

        // Turned off, the window's background keeps the music going (the pause still silences the rest).
        host.Apply(host.Current with { MuteInBackground = false });
        DesktopLauncher.WindowFocusChanged(_test.World, focused: false);
        _test.Seconds(0.2f);
        Assert.True(music.IsAudible);
        Assert.True(_test.World.Audio.ListenerPaused);
    }
}
