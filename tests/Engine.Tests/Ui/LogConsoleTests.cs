/*
 * Checks the on-screen log console, meaning its row order, colours, scrolling, wrapping and clear
 * button, and the bounded history behind it. The constructor builds the console on a 540 by 960
 * host and gives it a history of its own, so only lines added by the test are shown. Screen tests
 * add lines to that history, step the host to bring the rows up to date and read them back with
 * ShownRows. The last test uses a history alone, written to from several threads.
 */
using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Diagnostics;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;

namespace Engine.Tests.Ui;

public sealed class LogConsoleTests : UiFixture
{
    /// <summary>
    /// Holds more than the 102 lines that the longest screen test adds, so no line drops out and
    /// shifts the row numbers.
    /// </summary>
    private readonly ConsoleHistory _history = new(capacity: 200);
    private readonly LogConsole _console;
    private readonly SceneObject _root;

    public LogConsoleTests()
        : base(width: 540, height: 960)
    {
        // The console's scene objects are created inside the scope that the loop opens for
        // building.
        using (Host.Loop.Build())
        {
            _root = LogConsole.Build();
        }

        _console = _root.GetComponent<LogConsole>()!;
        _console.History = _history;
    }

    /// <summary>
    /// A screen point over the rows, where wheel and drag input has to land to scroll them.
    /// </summary>
    private Vector2 OverRows => UiSpace.ScreenPoint(_root.FindChild("Rows")!.Transform);

    [Fact]
    public void Lines_show_oldest_first_each_in_its_levels_colour()
    {
        _history.Add(ConsoleLevel.Plain, "loaded");
        _history.Add(ConsoleLevel.Warning, "slow frame");
        _history.Add(ConsoleLevel.Error, "save failed");

        Host.Step();

        Assert.Equal(
            [("loaded", LogConsole.PlainColor), ("slow frame", LogConsole.WarningColor), ("save failed", LogConsole.ErrorColor)],
            ShownRows());
    }

    [Fact]
    public void It_follows_new_lines_until_the_wheel_scrolls_back_and_again_once_back_at_the_end()
    {
        AddLines(100);
        Host.Step();
        var last = _console.FirstRow;
        Assert.Equal("line 99", ShownRows()[^1].Text);

        // Two wheel notches go back six rows, three a notch. The line added next must neither move
        // the view nor turn following on again.
        Host.Scroll(OverRows, 2f);
        AddLines(1, from: 100);
        Host.Step();
        Assert.Equal(last - 6, _console.FirstRow);
        Assert.False(_console.FollowsNewLines);

        // Far more than the way back, so scrolling has to stop at the end, and reaching it turns
        // following on again.
        Host.Scroll(OverRows, -20f);
        AddLines(1, from: 101);
        Host.Step();
        Assert.True(_console.FollowsNewLines);
        Assert.Equal("line 101", ShownRows()[^1].Text);
    }

    [Fact]
    public void Dragging_down_brings_earlier_lines_in()
    {
        AddLines(100);
        Host.Step();
        var last = _console.FirstRow;

        // Rows are 40 units high; the canvas shows 1080 units in 540 pixels, so a row is 20 pixels.
        Host.Drag(OverRows, OverRows - new Vector2(0, 200), moves: 10);

        // A drag of 200 pixels at 20 pixels a row goes back ten rows.
        Assert.Equal(last - 10, _console.FirstRow);
    }

    [Fact]
    public void Long_lines_wrap_at_spaces_and_each_line_of_a_message_gets_its_own_row()
    {
        var words = string.Join(' ', Enumerable.Repeat("overflowing", 20));
        // Mixes both newline styles: no carriage return may stay in a row, and the indent must be
        // kept.
        _history.Add(ConsoleLevel.Error, "Unhandled error\n   at Save()\r\n   at Quit()");
        _history.Add(ConsoleLevel.Plain, words);

        Host.Step();

        var rows = ShownRows();
        Assert.Equal(["Unhandled error", "   at Save()", "   at Quit()"], rows.Take(3).Select(r => r.Text));
        // The error takes three rows, so more than four means that the long line has at least two.
        Assert.True(rows.Count > 4, "the long line should take several rows");
        Assert.All(rows.Skip(3), r => Assert.StartsWith("overflowing", r.Text, StringComparison.Ordinal));
        // Joining the rows with single spaces gives the message back, so wrapping drops only the
        // space at each break and loses no word.
        Assert.Equal(words, string.Join(' ', rows.Skip(3).Select(r => r.Text)));
    }

    [Fact]
    public void The_clear_button_empties_the_console()
    {
        AddLines(5);
        Host.Step();

        Host.Tap(UiSpace.ScreenPoint(_root.FindChild("Clear")!.Transform));

        Assert.Empty(ShownRows());
        Assert.Equal(0, _history.Count);
    }

    [Fact]
    public void A_full_history_keeps_its_newest_lines_from_every_thread()
    {
        // Four threads write 100 lines each, 400 in all, so the 50 places are overwritten many
        // times while the threads compete.
        var history = new ConsoleHistory(capacity: 50);
        var writers = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                history.Add(ConsoleLevel.Plain, $"{t}:{i}");
            }
        })).ToList();
        writers.ForEach(w => w.Start());
        // The time limit turns a deadlock into a failed assertion. Waiting for all the writers
        // also makes sure that "last" is the newest line.
        writers.ForEach(w => Assert.True(w.Join(TimeSpan.FromSeconds(10))));
        history.Add(ConsoleLevel.Warning, "last");

        var lines = new List<ConsoleLine>();
        history.CopyTo(lines);

        Assert.Equal(50, lines.Count);
        Assert.Equal(new ConsoleLine(ConsoleLevel.Warning, "last"), lines[^1]);
    }

    private void AddLines(int count, int from = 0)
    {
        for (var i = from; i < from + count; i++)
        {
            _history.Add(ConsoleLevel.Plain, "line " + i.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Rows not in use stay in the tree as inactive children, so they are filtered out; the order
    /// of the children is the order from top to bottom.
    /// </summary>
    private List<(string Text, Color Color)> ShownRows() =>
        _root.FindChild("Rows")!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<Text>()!).Select(t => (t.Value, t.Color)).ToList();
}
