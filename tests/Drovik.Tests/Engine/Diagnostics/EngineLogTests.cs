using Drovik.Engine.Diagnostics;
using Drovik.Tests.Hosting;

namespace Drovik.Tests.Engine.Diagnostics;

public sealed class EngineLogTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string, string> Messages => new()
    {
        { "key=abc\r\n12:00:00.000 ERROR forged", "key=abc\\r\\n12:00:00.000 ERROR forged" },
        { "key=\u001b[2J\u001b]0;title\u0007", "key=\\x1B[2J\\x1B]0;title\\x07" },
        { "time 9999\0\0", "time 9999\\0\\0" },
        { "tab\tand\u2028separator", "tab\\tand\\u2028separator" },
        { "Fetching http://user:secret@config.example/flags.json and https://a@b.example/x", "Fetching http://config.example/flags.json and https://b.example/x" },
        { "plain text, ünïcode and an email user@example.com", "plain text, ünïcode and an email user@example.com" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void Every_message_is_one_line_with_control_characters_escaped_and_no_address_credentials(string message, string written)
    {
        using (var log = new EngineLog(writeToConsole: false))
        {
            log.OpenFile(_folder.FolderPath);
            log.Warning(message);
        }

        var lines = File.ReadAllLines(_folder.PathOf("drovik.log"));
        var line = Assert.Single(lines);
        Assert.EndsWith(" WARN  " + written, line);
    }

    [Fact]
    public void A_huge_value_is_shortened_and_a_full_file_rotates_so_no_file_passes_the_cap()
    {
        using (var log = new EngineLog(writeToConsole: false))
        {
            log.OpenFile(_folder.FolderPath);
            log.Info("appKey=" + new string('k', 1024 * 1024));
            for (var i = 0; i < 40_000; i++)
            {
                log.Info($"script line {i}: frames 1");
            }

            log.Info("last line");
        }

        var files = Directory.GetFiles(_folder.FolderPath, "drovik*.log");
        Assert.Contains(_folder.PathOf("drovik.1.log"), files);
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, EngineLog.MaxFileBytes));
        Assert.Contains("more characters)", File.ReadAllText(_folder.PathOf("drovik.1.log")));
        Assert.Contains("goes on in a new drovik.log", File.ReadAllText(_folder.PathOf("drovik.1.log")));
        Assert.EndsWith("last line", File.ReadAllLines(_folder.PathOf("drovik.log"))[^1]);
    }
}
