/*
 * Checks which addresses SystemBrowserUrlOpener hands to the system's opener and how it reports
 * the outcome. The constructor takes a delegate that receives the ProcessStartInfo and returns a
 * task with the exit code, so no browser is started here. Opener supplies one that records the
 * request in _started and finishes at once, while some tests pass their own to keep the task
 * pending or to throw. Results are read from Open's return value, _started and the messages in
 * _log.
 */
using System.ComponentModel;
using System.Diagnostics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Services;

namespace SkyHop.Platform.Tests.Services;

public class SystemBrowserUrlOpenerTests
{
    private readonly Log _log = new(null, toConsole: false);
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this list and the log start
    /// empty every time.
    /// </summary>
    private readonly List<ProcessStartInfo> _started = new();

    /// <summary>An opener whose system opener exits with <paramref name="exitCode"/> at once.</summary>
    private SystemBrowserUrlOpener Opener(IEnumerable<string>? hosts = null, int exitCode = 0) => new(_log, hosts, start =>
    {
        _started.Add(start);
        // The task is already complete when it is returned, so Open can see the exit code before
        // it returns.
        return Task.FromResult(exitCode);
    });

    [Theory]
    [InlineData("")]
    [InlineData("http://play.google.com/store/apps/details?id=x")]
    [InlineData("HTTP://example.com")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("//example.com/x")]
    [InlineData("example.com")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/;rm -rf ~")]
    [InlineData("https://example.com/$(reboot)")]
    [InlineData("https://example.com/`id`")]
    [InlineData("https://example.com/x|cat")]
    [InlineData("https://example.com/x&y=1")]
    [InlineData("https://example.com/\"quoted\"")]
    [InlineData("https://example.com/\nsecond")]
    [InlineData("https://user:pw@example.com/")]
    [InlineData("https://exämple.com/")]
    [InlineData("--help")]
    [InlineData("-https://example.com")]
    [InlineData("https://example.com:8443/x")]
    [InlineData("https://example.com:80/x")]
    [InlineData("https://example.com:0/")]
    public void Anything_but_a_plain_https_address_is_refused_without_starting_a_process(string url)
    {
        // The exit code here is 0, so a false result comes from the address check and not from a
        // failed opener. The rows also refuse characters such as & and ; that a URL may legally
        // hold, and ports other than 443.
        Assert.False(Opener().Open(url));
        Assert.Empty(_started);
        Assert.True(_log.Contains("Web page not opened"));
    }

    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.qorn.skyhop")]
    [InlineData("https://example.com/privacy-policy.html")]
    public void A_plain_https_address_goes_to_the_system_opener_as_one_argument_without_a_shell(string url)
    {
        Assert.True(Opener().Open(url));

        var start = Assert.Single(_started);
        Assert.False(start.UseShellExecute);
        // ArgumentList passes each entry as one argument with no splitting or quoting, so the
        // address must be its single entry.
        Assert.Equal([url], start.ArgumentList);
        if (OperatingSystem.IsLinux()) Assert.Equal("xdg-open", start.FileName);
    }

    [Theory]
    [InlineData("HTTPS://example.com/page", "https://example.com/page")]
    [InlineData("Https://Example.COM/page", "https://example.com/page")]
    [InlineData("https://example.com:443/page", "https://example.com/page")]
    public void The_address_goes_out_in_its_normal_form(string typed, string handedOver)
    {
        Assert.True(Opener().Open(typed));
        Assert.Equal([handedOver], Assert.Single(_started).ArgumentList);
    }

    [Fact]
    public void An_opener_that_exits_with_an_error_is_reported_as_not_opened()
    {
        Assert.False(Opener(exitCode: 4).Open("https://example.com/"));

        Assert.False(_log.Contains("Opened"));
        // The opener's name is known for Linux only, so elsewhere the message is not checked.
        Assert.True(_log.Contains("could not be opened: xdg-open exited with code 4") || !OperatingSystem.IsLinux());
    }

    [Fact]
    public void An_opener_still_running_is_reported_when_it_ends_and_the_game_does_not_wait()
    {
        // The task stays unfinished until SetResult, like an opener process that has not exited
        // yet.
        var exit = new TaskCompletionSource<int>();
        var opener = new SystemBrowserUrlOpener(_log, null, _ => exit.Task);

        // True here means started, not shown: the exit code is still unknown, which is why
        // "Opened" must not be logged yet.
        Assert.True(opener.Open("https://example.com/a"));
        Assert.False(_log.Contains("Opened"));
        exit.SetResult(1);

        // The exit may be handled on another thread after SetResult returns, so the log is polled,
        // for at most ten seconds.
        Assert.True(SpinWait.SpinUntil(() => _log.Contains("could not be opened"), TimeSpan.FromSeconds(10)));
        Assert.False(_log.Contains("Opened"));
    }

    [Fact]
    public void With_an_allow_list_only_its_hosts_are_opened()
    {
        var opener = Opener(["play.google.com"]);
        Assert.True(opener.Open("https://PLAY.google.com/store/apps/details?id=a"));
        // The allowed name is only the beginning of this host, so hosts must be compared whole.
        // The line above shows that letter case does not matter.
        Assert.False(opener.Open("https://play.google.com.evil.example/x"));
        Assert.False(opener.Open("https://example.com/"));
        Assert.Single(_started);
    }

    [Fact]
    public void A_missing_system_opener_is_logged_and_reported_as_not_opened()
    {
        // Process.Start throws this exception when the program is missing, and 2 is the "not
        // found" code. It comes out of the call itself, not through the task.
        var opener = new SystemBrowserUrlOpener(_log, null, _ => throw new Win32Exception(2, "No such file or directory"));
        Assert.False(opener.Open("https://example.com/"));
        Assert.True(_log.Contains("could not be opened"));
    }
}
