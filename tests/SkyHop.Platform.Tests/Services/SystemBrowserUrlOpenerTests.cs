using System.ComponentModel;
using System.Diagnostics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Services;

namespace SkyHop.Platform.Tests.Services;

public class SystemBrowserUrlOpenerTests
{
    private readonly Log _log = new(null, toConsole: false);
    private readonly List<ProcessStartInfo> _started = new();

    private SystemBrowserUrlOpener Opener(IEnumerable<string>? hosts = null) => new(_log, hosts, _started.Add);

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
    public void Anything_but_a_plain_https_address_is_refused_without_starting_a_process(string url)
    {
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
        Assert.Equal([url], start.ArgumentList);
        if (OperatingSystem.IsLinux()) Assert.Equal("xdg-open", start.FileName);
    }

    [Fact]
    public void With_an_allow_list_only_its_hosts_are_opened()
    {
        var opener = Opener(["play.google.com"]);
        Assert.True(opener.Open("https://PLAY.google.com/store/apps/details?id=a"));
        Assert.False(opener.Open("https://play.google.com.evil.example/x"));
        Assert.False(opener.Open("https://example.com/"));
        Assert.Single(_started);
    }

    [Fact]
    public void A_missing_system_opener_is_logged_and_reported_as_not_opened()
    {
        var opener = new SystemBrowserUrlOpener(_log, null, _ => throw new Win32Exception(2, "No such file or directory"));
        Assert.False(opener.Open("https://example.com/"));
        Assert.True(_log.Contains("could not be opened"));
    }
}
