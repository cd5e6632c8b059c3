/*
 * Checks how ProcessUrlOpener turns a web address into a process start, and what it does when the
 * start fails or the address is refused. StartInfo is checked by itself for each system. The other
 * tests pass a delegate as the process starter, so no browser opens, and judge the result by that
 * delegate and the log's captured lines. The system is a parameter too, so each case runs on any
 * machine.
 */
using System.ComponentModel;
using System.Diagnostics;
using IronTide.Desktop.Platform;
using IronTide.Engine.Core;

namespace IronTide.Desktop.Tests.Platform;

public sealed class ProcessUrlOpenerTests
{
    /// <summary>
    /// Holds a space, quotes, backquotes, a semicolon and other characters a shell would act on. It
    /// is only parsed here, never opened.
    /// </summary>
    private const string Tricky = "https://example.org/app?id=1&x=$(touch /tmp/pwned);y='a b'`id`|more";

    [Theory]
    [InlineData(DesktopOs.Linux, "xdg-open")]
    [InlineData(DesktopOs.MacOs, "open")]
    [InlineData(DesktopOs.Windows, "explorer.exe")]
    public void The_opener_gets_the_address_as_its_one_argument_without_a_shell(DesktopOs os, string program)
    {
        var address = new Uri(Tricky);

        var info = ProcessUrlOpener.StartInfo(address, os);

        Assert.Equal(program, info.FileName);
        Assert.False(info.UseShellExecute);
        // Process.Start rejects a start info that has both Arguments and ArgumentList filled, so
        // the string form must stay empty.
        Assert.Equal("", info.Arguments);
        Assert.Equal([address.AbsoluteUri], info.ArgumentList);
        // AbsoluteUri escapes the space in the address as %20.
        Assert.DoesNotContain(" ", info.ArgumentList[0]);
    }

    [Fact]
    public void Opening_hands_the_start_info_to_the_process_starter()
    {
        var started = new List<ProcessStartInfo>();
        var log = new Log();
        var opener = new ProcessUrlOpener(log, info =>
        {
            started.Add(info);
            // Process.Start may also return null when no new process was started, so null must not
            // be logged as an error.
            return null;
        }, DesktopOs.Linux);

        opener.Open(new Uri("https://example.org/page"));

        var info = Assert.Single(started);
        Assert.Equal(("xdg-open", "https://example.org/page"), (info.FileName, info.ArgumentList.Single()));
        Assert.DoesNotContain(log.Capture, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_missing_opener_is_logged_as_one_error_and_not_thrown()
    {
        var log = new Log();
        // Win32Exception is what Process.Start throws when the program cannot be found.
        var opener = new ProcessUrlOpener(log, _ => throw new Win32Exception(2, "No such file or directory"), DesktopOs.Linux);

        Assert.False(opener.TryOpen(new Uri("https://example.org/page")));

        var error = Assert.Single(log.Capture, l => l.Level == LogLevel.Error);
        Assert.Contains("https://example.org/page", error.Text);
        Assert.Contains("No such file or directory", error.Text);
        Assert.Contains("xdg-utils", error.Text);
    }

    [Fact]
    public void Only_http_and_https_addresses_are_started()
    {
        var started = 0;
        var log = new Log();
        var opener = new ProcessUrlOpener(log, _ =>
        {
            started++;
            return null;
        }, DesktopOs.Windows);

        // The scheme is checked before the starter is called: the counter stays at 0 and the
        // refusal is the one error logged.
        opener.Open(new Uri("file:///etc/passwd"));

        Assert.Equal(0, started);
        Assert.Single(log.Capture, l => l.Level == LogLevel.Error && l.Text.StartsWith("Refused to open", StringComparison.Ordinal));
    }
}
