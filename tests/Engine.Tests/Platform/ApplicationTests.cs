/*
 * Checks the process-wide Application services: opening links, choosing data folders, and
 * reporting focus and pause changes. Application is static, so the constructor and Dispose both
 * reset it around each test. Link tests replace the process starter with one that records the
 * request, and log is where refusals and listener failures are expected to show up.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using Engine;
using Engine.Hosting;

namespace Engine.Tests.Platform;

public sealed class ApplicationTests : IDisposable
{
    private readonly LogRecorder log = new();
    private readonly List<ProcessStartInfo> started = new();

    public ApplicationTests()
    {
        Application.ResetForTests();
        // Stands in for launching a real program. Returning true reports a successful start, which
        // OpenUrl passes on as its own result.
        Application.ProcessStarter = start =>
        {
            started.Add(start);
            return true;
        };
    }

    public void Dispose()
    {
        log.Dispose();
        Application.ResetForTests();
    }

    /// <summary>
    /// The URL must travel as a single ArgumentList entry with no shell involved, so characters
    /// such as $( ), ; and ` arrive as plain text. The scheme is matched without regard to case.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy?a=1&b=2")]
    [InlineData("http://example.com/$(reboot);`id`|x")]
    [InlineData("mailto:support@example.com?subject=Hi there")]
    [InlineData("HTTPS://EXAMPLE.COM")]
    public void WebAndMailLinksGoToXdgOpenAsOneArgument(string url)
    {
        Assert.True(Application.OpenUrl(url));

        ProcessStartInfo start = Assert.Single(started);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal(new[] { url }, start.ArgumentList);
        Assert.Empty(start.Arguments);
    }

    /// <summary>
    /// Anything other than a web or mail link is turned down before a process starts, with one
    /// logged error. A value like --help would otherwise reach xdg-open as an option.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("example.com")]
    public void OtherLinksAreRefusedAndLogged(string? url)
    {
        Assert.False(Application.OpenUrl(url));

        Assert.Empty(started);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void DataFoldersFollowXdgAndFallBackToHome()
    {
        string? dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string? configHome = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg-data");
            // The XDG rules require absolute paths, so this relative value must be ignored in
            // favour of .config under the home folder.
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", "relative/ignored");
            Application.ResetForTests();

            Assert.Equal(Path.Combine("/tmp/xdg-data", "Quv", "Brimlo"), Application.PersistentDataPath);
            string home = Environment.GetEnvironmentVariable("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(Path.Combine(home, ".config", "Quv", "Brimlo"), Application.ConfigPath);

            Application.UseDataDirectory("/tmp/run-data");
            Assert.Equal("/tmp/run-data", Application.PersistentDataPath);
            Assert.Equal("/tmp/run-data", Application.ConfigPath);
        }
        finally
        {
            // Environment variables belong to the whole process, so they are put back even when an
            // assertion fails. A null value removes the variable again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", configHome);
        }
    }

    [Fact]
    public void FocusAndPauseReportsAreRaisedOncePerChangeAndAFailingListenerIsLogged()
    {
        var seen = new List<string>();
        Application.FocusChanged += _ => throw new InvalidOperationException("broken listener");
        Application.FocusChanged += focused => seen.Add("focus:" + focused);
        Application.PauseChanged += paused => seen.Add("pause:" + paused);

        // The application starts out focused, so this call reports no change; neither does the
        // repeated false below. The throwing listener is subscribed first, so seeing focus:False
        // proves that later listeners still run, and the single real focus change yields a single
        // logged error.
        Application.NotifyFocus(true);
        Application.NotifyFocus(false);
        Application.NotifyFocus(false);
        Application.NotifyPause(true);
        Application.NotifyPause(false);

        Assert.Equal(new[] { "focus:False", "pause:True", "pause:False" }, seen);
        Assert.Single(log.Errors);
    }
}
