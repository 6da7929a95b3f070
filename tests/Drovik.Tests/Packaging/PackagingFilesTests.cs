/*
 * Checks the files in the repository's packaging folder: the Linux menu entry, the software centre
 * description and the icons. The first two go through the system's validators by way of
 * SystemTool.Run. The icons are checked by reading sizes straight from their PNG and ICO headers.
 */
using System.Buffers.Binary;

namespace Drovik.Tests.Packaging;

public sealed class PackagingFilesTests
{
    /// <summary>
    /// Must stay in the order of the entries in drovik.ico, because the two lists are compared item
    /// by item.
    /// </summary>
    private static readonly int[] IconSizes = [16, 32, 48, 64, 128, 256];

    /// <summary>
    /// Climbs from the test's output folder to the one holding Drovik.sln, so it works from any
    /// build folder below the root. It throws if no parent has the solution.
    /// </summary>
    private static string Packaging(params string[] parts)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Drovik.sln")))
        {
            folder = folder.Parent;
        }

        return Path.Combine([folder?.FullName ?? throw new InvalidOperationException("the repository root was not found"), "packaging", .. parts]);
    }

    [ToolFact("desktop-file-validate", "desktop-file-utils")]
    public void The_menu_entry_is_a_valid_desktop_file()
    {
        var (exit, output) = SystemTool.Run("desktop-file-validate", Packaging("linux", "drovik.desktop"));

        // Printed output fails the test even when the exit code is 0, so warnings count too.
        Assert.True(exit == 0 && output.Trim().Length == 0, output);
    }

    [ToolFact("appstreamcli", "appstream")]
    public void The_software_centre_description_is_valid_and_names_the_menu_entry()
    {
        var metainfo = Packaging("linux", "org.drovik.Drovik.metainfo.xml");
        var (exit, output) = SystemTool.Run("appstreamcli", "validate", "--no-net", "--strict", metainfo);

        Assert.True(exit == 0, output);
        Assert.Contains("<launchable type=\"desktop-id\">drovik.desktop</launchable>", File.ReadAllText(metainfo));
    }

    [Fact]
    public void The_icon_comes_in_every_menu_size_as_pictures_and_in_the_windows_icon()
    {
        foreach (var size in IconSizes)
        {
            var png = File.ReadAllBytes(Packaging("icons", $"{size}x{size}", "drovik.png"));
            // A PNG stores its width at byte 16 and its height at byte 20, both big-endian.
            Assert.Equal((size, size), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
        }

        var ico = File.ReadAllBytes(Packaging("drovik.ico"));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        // The directory starts after a 6-byte header, with 16 bytes per entry, so the third entry
        // begins at 38. Its first byte is the width, where 0 stands for 256.
        var sizes = Enumerable.Range(0, count).Select(i => ico[6 + i * 16] == 0 ? 256 : ico[6 + i * 16]).ToArray();
        Assert.Equal(IconSizes, sizes);
        for (var i = 0; i < count; i++)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(ico.AsSpan(6 + i * 16 + 8));
            var offset = BinaryPrimitives.ReadInt32LittleEndian(ico.AsSpan(6 + i * 16 + 12));
            // Each picture's offset plus length must lie within the file, which catches a
            // truncated icon.
            Assert.InRange(offset + length, 0, ico.Length);
        }

        Assert.Equal(File.ReadAllBytes(Packaging("icons", "256x256", "drovik.png")), File.ReadAllBytes(Packaging("drovik.png")));
    }
}
