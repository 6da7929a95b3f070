/*
 * Checks that PadMappings.Usable drops comments, blank lines and stray prose, and returns the
 * mapping line without its CRLF ending but with its trailing comma.
 */
using Drovik.Desktop.InputMapping;

namespace Drovik.Tests.Hosting;

public sealed class PadMappingsTests
{
    [Fact]
    public void Only_mapping_lines_reach_the_window_library()
    {
        var text = "# pads for the living room\r\n\r\n03000000aa1100000100000000000000,Living Room Pad,a:b0,b:b1,platform:Linux,\r\nnot a mapping\n  \n";

        var lines = PadMappings.Usable(text);

        Assert.Equal(["03000000aa1100000100000000000000,Living Room Pad,a:b0,b:b1,platform:Linux,"], lines);
    }
}
