/*
 * Runs the preference store on a small mounted disk to see what happens to changes when space is
 * short. One test checks that a long burst fits, and the other two fill the disk, during a session
 * or before it starts, and then free it. Each ends by disposing the store and reopening the
 * folder, so the last assertions read saved values and not the memory of the first store.
 */
using Drovik.Engine.Diagnostics;
using Drovik.Engine.Preferences;

namespace Drovik.Tests.Engine.Preferences;

public sealed class FullDiskTests
{
    [SmallDiskFact]
    public void A_long_burst_on_a_small_disk_saves_every_change_and_keeps_the_log_small()
    {
        using var disk = SmallDisk.Mount(3);
        var folder = Path.Combine(disk.MountPoint, "data");
        const int Changes = 20_000;
        var log = new EngineLog(writeToConsole: false);
        long largestWal = 0;
        using (var store = PreferenceStore.OpenFolder(folder, log))
        {
            for (var i = 1; i <= Changes; i++)
            {
                store.SetInt("Bucks", i);
                // Samples the write-ahead log while the store is open, 20 times over the burst,
                // since its size after closing would say nothing about its peak.
                if (i % 1000 == 0)
                {
                    largestWal = Math.Max(largestWal, new FileInfo(Path.Combine(folder, "prefs.db-wal")).Length);
                }
            }

            Assert.Null(store.CannotSaveReason);
        }

        Assert.False(log.Contains("ERROR"), string.Join("\n", log.Tail()));
        // The lower bound of 1 proves that the log file was really in use when sampled; the upper
        // bound is 262,144 bytes.
        Assert.InRange(largestWal, 1, 256 * 1024);
        using var reopened = PreferenceStore.OpenFolder(folder, log);
        Assert.Equal(Changes, reopened.GetInt("Bucks"));
    }

    [SmallDiskFact]
    public void Changes_made_while_the_disk_is_full_are_kept_said_and_saved_once_space_is_freed()
    {
        using var disk = SmallDisk.Mount(2);
        var folder = Path.Combine(disk.MountPoint, "data");
        var log = new EngineLog(writeToConsole: false);
        using (var store = PreferenceStore.OpenFolder(folder, log))
        {
            store.SetInt("Bucks", 150);
            disk.Fill();
            // These 200 values of 200 characters use up whatever little room is left, so the
            // change to Bucks after them meets a full disk.
            for (var i = 0; i < 200; i++)
            {
                store.SetString("Filler" + i, new string('f', 200));
            }

            store.SetInt("Bucks", 5000);
            Assert.Equal("the disk is full", store.CannotSaveReason);
            // A retry while the disk is still full must report failure and keep the changes for
            // the next one.
            Assert.False(store.RetryUnsaved());

            disk.Free();
            Assert.True(store.RetryUnsaved());
            Assert.Null(store.CannotSaveReason);
        }

        Assert.True(log.Contains("are saved to"));
        using var reopened = PreferenceStore.OpenFolder(folder, log);
        Assert.Equal(5000, reopened.GetInt("Bucks"));
        // Filler199 is the last of the burst, written when the disk was full, so it shows that
        // more than the newest change was kept.
        Assert.Equal(new string('f', 200), reopened.GetString("Filler199"));
    }

    [SmallDiskFact]
    public void A_full_disk_at_start_still_shows_the_saved_progress_and_saves_the_session_once_space_is_freed()
    {
        using var disk = SmallDisk.Mount(2);
        var folder = Path.Combine(disk.MountPoint, "data");
        using (var first = PreferenceStore.OpenFolder(folder, new EngineLog(writeToConsole: false)))
        {
            first.SetInt("Bucks", 5000);
        }

        // Filled between the two sessions, so the second store has to open and read without free
        // space.
        disk.Fill();
        var log = new EngineLog(writeToConsole: false);
        using (var store = PreferenceStore.OpenFolder(folder, log))
        {
            Assert.Equal(5000, store.GetInt("Bucks"));
            store.SetInt("Bucks", 5001);
            store.SetInt("Car3", 1);
            Assert.Equal("the disk is full", store.CannotSaveReason);
            Assert.False(store.RetryUnsaved());

            disk.Free();
            Assert.True(store.RetryUnsaved());
            Assert.Null(store.CannotSaveReason);
            // Set after the retry succeeded, to show that ordinary saving works again without a
            // further retry.
            store.SetInt("Car4", 1);
        }

        using var reopened = PreferenceStore.OpenFolder(folder, new EngineLog(writeToConsole: false));
        Assert.Equal(5001, reopened.GetInt("Bucks"));
        Assert.Equal(1, reopened.GetInt("Car3"));
        Assert.Equal(1, reopened.GetInt("Car4"));
    }
}
