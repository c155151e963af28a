/*
 * Checks how DesktopOptions.Parse turns command-line arguments into options, which values stay
 * unset without arguments, and which input it refuses with a FormatException.
 */
using System;
using Engine.Desktop;

namespace Engine.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void Parse_ReadsEveryOption()
    {
        // "-7" has to be read as the seed's value although it starts with a dash, and the path
        // with a space is a single argument.
        DesktopOptions options = DesktopOptions.Parse(
            ["--frames", "60", "--screenshot", "out dir/shot.png", "--seed", "-7", "--data-dir", "/tmp/d", "--debug"]);

        Assert.True(options.Debug);
        Assert.Equal(60, options.Frames);
        Assert.Equal("out dir/shot.png", options.ScreenshotPath);
        Assert.Equal(-7, options.Seed);
        Assert.Equal("/tmp/d", options.DataDirectory);
    }

    [Fact]
    public void Parse_NoArguments_RunsUntilClosed()
    {
        DesktopOptions options = DesktopOptions.Parse([]);

        Assert.False(options.Headless);
        Assert.Null(options.Frames);
        Assert.Null(options.ScreenshotPath);
        Assert.Null(options.Seed);
    }

    /// <summary>
    /// Covers missing, empty, zero and malformed values and an unknown option. Headless with a
    /// screenshot is refused in both orders, so the outcome must not depend on which comes first.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed", "1.5")]
    [InlineData("--screenshot")]
    [InlineData("--data-dir", "")]
    [InlineData("--fullscreen")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("--screenshot", "shot.png", "--headless")]
    public void Parse_RefusesBadInput(params string[] args)
    {
        Assert.Throws<FormatException>(() => DesktopOptions.Parse(args));
    }
}
