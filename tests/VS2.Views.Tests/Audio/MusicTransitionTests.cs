using Engine.Audio;
using Engine.Diagnostics;
using VS2.Audio;

namespace VS2.Views.Tests.Audio;

/// <summary>
/// How music changes, frame by frame, as the device hears it: each frame reads "current> clip:volume@seconds" for
/// the music the manager calls current and every music voice that plays. Frames are 1/8 s; "first" has played for
/// two frames when "second" is asked for.
/// </summary>
public sealed class MusicTransitionTests : AudioFixture
{
    private readonly AudioClip _first = Clip("first", 10f);
    private readonly AudioClip _second = Clip("second", 10f);

    [Theory]
    // At once, from the start of the clip.
    [InlineData(MusicTransition.Swift, 0.5f, "second> second:1@0 | second> second:1@0.125")]
    // Out to silence in 0.5 s, the new clip from its start, in to full volume in 0.5 s more.
    [InlineData(MusicTransition.LinearFade, 0.5f,
        "first> first:1@0.25 | first> first:0.75@0.375 | first> first:0.5@0.5 | first> first:0.25@0.625 | first> second:0@0"
        + " | first> second:0.25@0.125 | first> second:0.5@0.25 | first> second:0.75@0.375 | second> second:1@0.5 | second> second:1@0.625")]
    // Both at once for 0.5 s; the music source then goes on with the new clip where the second source had got to.
    [InlineData(MusicTransition.CrossFade, 0.5f,
        "first> first:1@0.25 second:0@0 | first> first:0.75@0.375 second:0.25@0.125 | first> first:0.5@0.5 second:0.5@0.25"
        + " | first> first:0.25@0.625 second:0.75@0.375 | second> second:1@0.5 | second> second:1@0.625")]
    // No duration: at once.
    [InlineData(MusicTransition.CrossFade, 0f, "second> second:1@0 | second> second:1@0.125")]
    [InlineData(MusicTransition.LinearFade, -1f, "second> second:1@0 | second> second:1@0.125")]
    public void MusicChangesFrameByFrame(MusicTransition transition, float seconds, string expected)
    {
        StartFirst();

        Manager.PlayBGM(_second, transition, seconds);

        Assert.Equal(expected, Timeline(expected));
    }

    [Theory]
    [InlineData(MusicTransition.Swift)]
    [InlineData(MusicTransition.LinearFade)]
    [InlineData(MusicTransition.CrossFade)]
    public void TheCurrentClipAskedForAgainGoesOnUntouched(MusicTransition transition)
    {
        StartFirst();

        Manager.PlayBGM(_first, transition, 0.5f);

        Assert.Equal("first> first:1@0.25 | first> first:1@0.375 | first> first:1@0.5", Timeline(3));
    }

    [Fact]
    public void WithNoMusicYetAFadeRequestPlaysAtOnce()
    {
        Manager.PlayBGM(_second, MusicTransition.CrossFade, 0.5f);

        Assert.Equal("second> second:1@0 | second> second:1@0.125", Timeline(2));
    }

    [Fact]
    public void AFadeLeadsToTheMusicVolumeAndMusicSwitchedOffStaysSilentThroughIt()
    {
        StartFirst();
        Manager.SetBGMVolume(0.5f);
        Manager.PlayBGM(_second, MusicTransition.CrossFade, 0.5f);
        Step();
        var quietMidway = Device.Heard();

        Manager.IsMusicOn = false;
        Step();
        var offMidway = Device.Heard();
        Manager.IsMusicOn = true;
        Step(2);

        Assert.Equal("first:0.375@0.375 second:0.125@0.125", quietMidway);
        Assert.Equal("first:0@0.5 second:0@0.25", offMidway);
        Assert.Equal("second:0.5@0.5", Device.Heard());
    }

    [Fact]
    public void AnotherChangeWhileOneRunsIsDroppedWithAWarning()
    {
        var third = Clip("third", 10f);
        StartFirst();
        var warnings = ConsoleLines(ConsoleLevel.Warning, () =>
        {
            Manager.PlayBGM(_second, MusicTransition.LinearFade, 0.5f);
            Manager.PlayBGM(third, MusicTransition.CrossFade, 0.5f);
            Step(8);
        });

        Assert.Same(_second, Manager.CurrentMusicClip);
        Assert.Equal(["Trying to perform a transition on the background music while one is still active"], warnings);
        Assert.Equal("second:1@0.5", Device.Heard());
    }

    [Theory]
    [InlineData(5f, 3f)]
    [InlineData(-4f, -3f)]
    [InlineData(0.5f, 0.5f)]
    public void TheMusicPitchIsHeldWithinThreeEitherWay(float asked, float played)
    {
        Manager.PlayBGM(_first, MusicTransition.Swift, 1f, 1f, asked);

        Assert.Equal(played, Device.Voices.Single(v => v.Streamed && v.IsPlaying).Pitch);
    }

    [Fact]
    public void PausedMusicResumesWhereItWasAndStoppedMusicDoesNotResume()
    {
        StartFirst();

        AudioManager.PauseBgm();
        Step(4);
        var paused = Device.Heard();
        AudioManager.ResumeBgm();
        Step();
        var resumed = Device.Heard();
        Manager.StopBGM();
        AudioManager.ResumeBgm();
        Step();

        Assert.Equal("", paused);
        Assert.Equal("first:1@0.375", resumed);
        Assert.False(Manager.IsMusicPlaying);
    }

    // "first" as the music, two frames in.
    private void StartFirst()
    {
        Manager.SetBGMVolume(1f);
        Manager.PlayBGM(_first);
        Step(2);
    }

    private string Timeline(string expected) => Timeline(expected.Split(" | ").Length);

    // The state now, then after each following frame.
    private string Timeline(int states)
    {
        var frames = new List<string>();
        for (var i = 0; i < states; i++)
        {
            if (i > 0)
            {
                Step();
            }

            frames.Add(Manager.CurrentMusicClip?.Name + "> " + Device.Heard());
        }

        return string.Join(" | ", frames);
    }
}
