/*
 * Checks that CommandLine.Parse turns arguments into options and refuses bad ones with an
 * ArgumentException that carries a message.
 */
using Voidmarch.App;

namespace App.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Options_are_read_with_their_values()
    {
        var options = CommandLine.Parse(["--frames", "90", "--screenshot", "out.png", "--data-dir", "/tmp/d", "--scene", "Gallery", "--frame-times", "--anti-aliasing", "off"]);

        Assert.Equal(90, options.Frames);
        Assert.Equal("out.png", options.ScreenshotPath);
        Assert.Equal("/tmp/d", options.DataDirectory);
        Assert.Equal("Gallery", options.Scene);
        Assert.True(options.ReportFrameTimes);
        Assert.Equal(Engine.Raylib.AntiAliasing.Off, options.AntiAliasing);
        // No --headless was passed, so the flag must stay off.
        Assert.False(options.Headless);
    }

    /// <summary>
    /// The frame count must be a whole number above zero, so 0, -3 and 1e3 fail. Headless needs a
    /// frame count and goes with neither a screenshot nor frame times.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "1e3")]
    [InlineData("--headless")]
    [InlineData("--headless", "--frames", "5", "--screenshot", "x.png")]
    [InlineData("--headless", "--frames", "5", "--frame-times")]
    [InlineData("--fullscreen")]
    [InlineData("--anti-aliasing", "8x")]
    public void Bad_command_lines_are_refused_with_a_message(params string[] args)
    {
        // Throws matches the exact type; a subclass such as ArgumentNullException would fail.
        var error = Assert.Throws<ArgumentException>(() => CommandLine.Parse(args));
        Assert.False(string.IsNullOrWhiteSpace(error.Message));
    }
}
