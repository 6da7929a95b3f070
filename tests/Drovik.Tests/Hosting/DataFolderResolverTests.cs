/*
 * Checks where settings, progress, logs and screenshots go on Linux, Windows and macOS, with and
 * without an explicit data folder. DataFolderResolver.Resolve gets a made-up FolderEnvironment
 * instead of the real machine, so rules for all three systems can be tested on one. It returns a
 * HostFolders value, compared as a whole, or null along with an error text when no usable base
 * folder exists.
 */
using Drovik.Desktop.Hosting;
using Drovik.Engine.Hosting;

namespace Drovik.Tests.Hosting;

public sealed class DataFolderResolverTests
{
    /// <summary>
    /// Builds the pretend machine. A variable that is not in the dictionary reads as null, like an
    /// unset one, and a special folder outside the three listed reads as an empty string, which is
    /// also what .NET returns for a folder that does not exist.
    /// </summary>
    private static FolderEnvironment Machine(HostOs os, Dictionary<string, string>? variables = null, string home = "/home/ana", string roaming = "", string local = "") =>
        new(os,
            name => variables != null && variables.TryGetValue(name, out var value) ? value : null,
            folder => folder switch
            {
                Environment.SpecialFolder.UserProfile => home,
                Environment.SpecialFolder.ApplicationData => roaming,
                Environment.SpecialFolder.LocalApplicationData => local,
                _ => string.Empty,
            });

    [Theory]
    [InlineData(HostOs.Linux)]
    [InlineData(HostOs.Windows)]
    [InlineData(HostOs.MacOs)]
    public void Data_dir_puts_every_file_in_that_folder(HostOs os)
    {
        // An explicit folder overrides the system's own layout, so the three systems must agree.
        // Logs and screenshots still get subfolders of their own, while the settings file lies
        // directly in the folder.
        var folders = DataFolderResolver.Resolve("/srv/drovik-run", Machine(os), out _)!;

        Assert.Equal(new HostFolders("/srv/drovik-run", "/srv/drovik-run", "/srv/drovik-run/logs", "/srv/drovik-run/screenshots"), folders);
        Assert.Equal("/srv/drovik-run/settings.json", folders.SettingsFile);
    }

    [Fact]
    public void A_relative_data_dir_is_taken_from_the_working_folder()
    {
        var folders = DataFolderResolver.Resolve("saves", Machine(HostOs.Linux), out _)!;

        // The result is an absolute path, so it keeps its meaning if the working folder changes
        // later.
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), folders.DataFolder);
    }

    [Fact]
    public void Linux_follows_the_xdg_variables()
    {
        var variables = new Dictionary<string, string>
        {
            ["XDG_DATA_HOME"] = "/data",
            ["XDG_CONFIG_HOME"] = "/config",
            ["XDG_STATE_HOME"] = "/state",
        };

        // With an empty home folder there is nothing to fall back on, so these paths can only come
        // from the three variables. Logs and screenshots both go under the state folder.
        var folders = DataFolderResolver.Resolve(null, Machine(HostOs.Linux, variables, home: ""), out _);

        Assert.Equal(new HostFolders("/data/drovik", "/config/drovik", "/state/drovik/logs", "/state/drovik/screenshots"), folders);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/share")]
    public void Linux_falls_back_to_the_home_folders_when_a_variable_is_unset_or_not_absolute(string? value)
    {
        // A null row leaves the variables out altogether, while the other rows set them to an
        // unusable value. "relative/share" is ignored just like an unset variable, so the data
        // folder becomes /home/ana/.local/share/drovik and not something below the working folder.
        var variables = value == null ? null : new Dictionary<string, string>
        {
            ["XDG_DATA_HOME"] = value,
            ["XDG_CONFIG_HOME"] = value,
            ["XDG_STATE_HOME"] = value,
        };

        var folders = DataFolderResolver.Resolve(null, Machine(HostOs.Linux, variables), out _);

        Assert.Equal(
            new HostFolders("/home/ana/.local/share/drovik", "/home/ana/.config/drovik", "/home/ana/.local/state/drovik/logs", "/home/ana/.local/state/drovik/screenshots"),
            folders);
    }

    [Theory]
    [InlineData(HostOs.Linux)]
    [InlineData(HostOs.MacOs)]
    [InlineData(HostOs.Windows)]
    public void No_absolute_base_folder_is_an_error_rather_than_files_in_the_working_folder(HostOs os)
    {
        // The roaming value "AppData" is not empty but is relative, so it must be turned down on
        // Windows as firmly as the empty home is on the other two. Accepting it would scatter
        // files in whatever folder the game was started from.
        var folders = DataFolderResolver.Resolve(null, Machine(os, home: "", roaming: "AppData", local: ""), out var error);

        Assert.Null(folders);
        Assert.Contains("pass --data-dir DIR", error);
    }

    [Fact]
    public void Windows_keeps_progress_in_roaming_and_logs_in_local_app_data()
    {
        var folders = DataFolderResolver.Resolve(null, Machine(HostOs.Windows, roaming: "/users/ana/roaming", local: "/users/ana/local"), out _);

        // Data and configuration share the roaming folder, which can follow a user between
        // machines; logs and screenshots stay in the local one.
        Assert.Equal(
            new HostFolders("/users/ana/roaming/Drovik", "/users/ana/roaming/Drovik", "/users/ana/local/Drovik/logs", "/users/ana/local/Drovik/screenshots"),
            folders);
    }

    [Fact]
    public void MacOs_keeps_everything_in_application_support()
    {
        var folders = DataFolderResolver.Resolve(null, Machine(HostOs.MacOs, home: "/Users/ana"), out _);

        // All four folders hang off this single root, which contains a space, so the path has to
        // survive as one piece.
        const string root = "/Users/ana/Library/Application Support/Drovik";
        Assert.Equal(new HostFolders(root, root, root + "/logs", root + "/screenshots"), folders);
    }
}
