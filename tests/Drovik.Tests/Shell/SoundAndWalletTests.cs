/*
 * Drives the sound manager and the coin wallet inside a booted headless game, reaching both
 * through their static instances. Each test boots its own world first, because the instances are
 * read straight after the boot. What the game works out per frame, such as the volume cap and the
 * coins text, needs a frame run between the change and the check, while wallet calls are checked
 * at once.
 */
using Drovik.Game.Shell;

namespace Drovik.Tests.Shell;

public sealed class SoundAndWalletTests
{
    [Theory]
    [InlineData(0.9f, 0.7f)]
    [InlineData(0.8f, 0.7f)]
    [InlineData(0.75f, 0.75f)]
    public void Music_above_the_cap_plays_at_seven_tenths_a_frame_later(float set, float expected)
    {
        using var game = new GameWorld().Boot();
        var music = GamePlaySoundManager.instance!.backgroundMusic!;
        music.Volume = set;
        // The cap acts during a frame, not in the setter. 0.75 survives and 0.8 drops to 0.7, so
        // the cap starts somewhere above 0.75.
        game.Frames(1);
        Assert.Equal(expected, music.Volume);
    }

    [Fact]
    public void Wallet_adds_subtracts_and_stores_at_once()
    {
        using var game = new GameWorld().Boot();
        var wallet = Economy.instance!;
        // The balance starts at 150, so adding 50 returns 200; taking 300 then gives -100, as a
        // debt is not clamped to zero.
        Assert.Equal(200, wallet.AddCoins(50));
        Assert.Equal(200, game.World.Prefs.GetInt("Bucks"));
        Assert.Equal(-100, wallet.SubCoins(300));
        // Written past the wallet: AddCoins must start from the stored number, and stops at
        // int.MaxValue instead of wrapping to a negative balance.
        game.World.Prefs.SetInt("Bucks", int.MaxValue - 1);
        Assert.Equal(int.MaxValue, wallet.AddCoins(10));
    }

    [Fact]
    public void Effect_pool_plays_on_idle_sources_and_returns_nothing_when_full()
    {
        using var game = new GameWorld().Boot();
        var manager = GamePlaySoundManager.instance!;
        var clip = new Drovik.Engine.Audio.AudioClip("hum", new float[8000], 8000);
        for (var i = 0; i < manager.audioSources.Length; i++)
        {
            Assert.NotNull(manager.PlayInLoop(clip));
        }

        Assert.Null(manager.PlayInLoop(clip));
    }

    [Fact]
    public void Menu_music_starts_with_the_sound_manager()
    {
        using var game = new GameWorld().Boot();
        var manager = GamePlaySoundManager.instance!;
        Assert.Same(manager.MainMenuBG, manager.backgroundMusic);
        Assert.True(manager.backgroundMusic!.IsPlaying);
    }

    [Fact]
    public void Coins_text_shows_the_balance()
    {
        using var game = new GameWorld().Boot();
        Drovik.Game.Frontend.MenuRunState.Of(game.World).RewardShow = true;
        game.World.Scenes.LoadImmediately("MainMenu");
        game.Frames(2);
        var text = game.World.Find("CoinsText")!.GetComponent<Drovik.Engine.UI.Text>()!;
        Assert.Equal("150", text.Value);
        Economy.instance!.AddCoins(25);
        game.Frames(1);
        Assert.Equal("175", text.Value);
    }
}
