/*
 * Checks the message shown when progress cannot be saved, first with a folder that can never be
 * created and then with a disk that fills up and is freed. The notice component sits on the
 * GameManager object, so a world must be booted before Notice is called.
 */
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Preferences;
using Drovik.Game.Shell;
using Drovik.Tests.Engine.Preferences;

namespace Drovik.Tests.Shell;

public sealed class SaveProblemNoticeTests
{
    private static SaveProblemNotice Notice() => GameManager.Instance!.GetComponent<SaveProblemNotice>()!;

    [Fact]
    public void A_game_that_saves_shows_no_notice()
    {
        using var game = new GameWorld().Boot();
        game.Frames(5);

        Assert.Null(Notice().ShownText);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_told_on_every_screen_and_play_goes_on()
    {
        var file = Path.GetTempFileName();
        try
        {
            // The path runs through an ordinary file, so the data folder cannot be created.
            var prefs = PreferenceStore.OpenFolder(Path.Combine(file, "data"), new EngineLog(writeToConsole: false));
            using var game = new GameWorld(prefs).Boot();
            game.Frames(2);

            Assert.Equal(
                "Progress cannot be saved: the data folder cannot be written. This session's progress is lost when the game closes.",
                Notice().ShownText);
            game.UntilScene("MainMenu", maxSeconds: 15f);
            Assert.NotNull(Notice().ShownText);
            // The first launch coins are still held in memory although nothing can be written.
            Assert.Equal(150, Economy.instance!.GetCoins());
        }
        finally
        {
            File.Delete(file);
        }
    }

    [SmallDiskFact]
    public void A_full_disk_is_told_until_space_is_freed_and_then_the_coins_are_saved_without_another_change()
    {
        using var disk = SmallDisk.Mount(2);
        var folder = Path.Combine(disk.MountPoint, "data");
        using (var game = new GameWorld(PreferenceStore.OpenFolder(folder, new EngineLog(writeToConsole: false))).Boot())
        {
            game.Frames(2);
            disk.Fill();
            // Adds 300 times 10, or 3000 coins, while the filler strings make the data outgrow the
            // full disk.
            for (var i = 0; i < 300; i++)
            {
                Economy.instance!.AddCoins(10);
                game.World.Prefs.SetString("Filler" + i, new string('f', 100));
            }

            game.Frames(2);
            Assert.Equal(
                "Progress cannot be saved: the disk is full. It is kept and saved as soon as writing works again.",
                Notice().ShownText);

            disk.Free();
            // Nothing is changed after space is freed, so only the notice's own retry can save the
            // coins.
            game.Seconds(SaveProblemNotice.RetrySeconds + 0.5f);
            Assert.Null(Notice().ShownText);
        }

        // The game has been disposed by now, so this reads what reached the disk: 150 from the
        // first launch plus 3000.
        using var reopened = PreferenceStore.OpenFolder(folder, new EngineLog(writeToConsole: false));
        Assert.Equal(150 + 3000, reopened.GetInt("Bucks"));
    }
}
