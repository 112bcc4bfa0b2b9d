/*
 * Feeds FramePace short histories of frames and checks how long it makes the next one wait. The
 * tests pass in the time themselves, in milliseconds, so no real clock is involved. A change gives
 * the full rate, a frame without one doubles the wait, and half a second of quiet lowers the rate
 * to ten frames a second.
 */
using Dominoes.Desktop;

namespace Dominoes.Tests.Desktop;

public class FramePaceTests
{
    // Each step is a frame 20 ms after the last: "drew" changed the picture, "same" left it, "input" came before it,
    // "stepped" changed it only where slow things stepped to the next pixel.
    [Theory]
    [InlineData("drew", 1000.0 / 60)]
    [InlineData("drew same", 2000.0 / 60)]
    [InlineData("drew same same", 2000.0 / 60)]
    [InlineData("drew same input", 1000.0 / 60)]
    [InlineData("drew same drew", 1000.0 / 60)]
    [InlineData("drew stepped", 2000.0 / 60)]
    [InlineData("drew same stepped same", 2000.0 / 60)]
    [InlineData("stepped drew", 1000.0 / 60)]
    [InlineData("stepped input", 1000.0 / 60)]
    public void A_frame_that_changed_nothing_or_only_slow_steps_waits_twice_as_long(string frames, double expectedMs)
    {
        var pace = new FramePace();
        double nowMs = 0;
        // "drew" and "input" both end in Changed, so input alone brings back the full rate.
        foreach (string frame in frames.Split(' '))
        {
            nowMs += 20;
            if (frame == "same")
                pace.Unchanged();
            else if (frame == "stepped")
                pace.Stepped(nowMs);
            else
                pace.Changed(nowMs);
        }

        Assert.Equal(expectedMs, pace.FrameMs(nowMs, 60), 6);
        // HoldsBack must agree with FrameMs: true just when the wait is longer than one frame at
        // 60 a second.
        Assert.Equal(expectedMs > 1000.0 / 60, pace.HoldsBack(nowMs));
    }

    [Fact]
    public void Slow_steps_keep_the_window_from_slowing_to_ten_frames_a_second()
    {
        var pace = new FramePace();
        pace.Changed(1000);
        // The last step falls at 1960. At 2000 the wait is only doubled, while at 2500, 540 ms
        // after that step, it is 100 ms.
        for (double nowMs = 1040; nowMs < 2000; nowMs += 40)
            pace.Stepped(nowMs);
        Assert.Equal(2000.0 / 60, pace.FrameMs(2000, 60), 6);
        Assert.Equal(100, pace.FrameMs(2500, 60));
    }

    [Fact]
    public void Half_a_second_without_change_slows_to_ten_frames_a_second_until_something_changes()
    {
        var pace = new FramePace();
        pace.Changed(1000);
        pace.Unchanged();
        // Exactly 500 ms of quiet still counts as recent; one millisecond more does not.
        Assert.Equal(2000.0 / 60, pace.FrameMs(1500, 60), 6);
        Assert.Equal(100, pace.FrameMs(1501, 60));
        Assert.True(pace.HoldsBack(1501));
        pace.Changed(1600);
        Assert.False(pace.HoldsBack(1610));
        // The second argument is the full rate, so one undoubled frame at 30 a second is 33.3 ms.
        Assert.Equal(1000.0 / 30, pace.FrameMs(1610, 30), 6);
    }
}
