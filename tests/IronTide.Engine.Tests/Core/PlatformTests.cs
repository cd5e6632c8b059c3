/*
 * Passes addresses to world.Platform.OpenUrl with a recording opener plugged in through
 * WorldOptions, and checks which ones get through to it.
 */
using IronTide.Engine.Core;
using IronTide.Engine.Platform;

namespace IronTide.Engine.Tests.Core;

public sealed class PlatformTests
{
    /// <summary>
    /// An absolute address is not enough: "market:" and "file:" are refused for their scheme,
    /// "details?id=com.example" for having none. Null and empty are refused without an exception.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/app?id=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/relative/path", false)]
    [InlineData("details?id=com.example", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_url_opener_only_receives_absolute_http_and_https_addresses(string? address, bool opens)
    {
        var opener = new RecordingUrlOpener();
        var world = new World(new WorldOptions { UrlOpener = opener });

        Assert.Equal(opens, world.Platform.OpenUrl(address));
        // A refusal shows in three ways: false is returned, the opener is not called, and one
        // warning is logged.
        Assert.Equal(opens ? 1 : 0, opener.Opened.Count);
        Assert.Equal(opens ? 0 : 1, world.Log.Capture.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Refused to open", StringComparison.Ordinal)));
    }
}
