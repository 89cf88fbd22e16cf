/*
 * Plays input scripts against a small real interface and checks what the controls received, in
 * which frame, and how a script fails. The constructor builds the canvas once per test and runs
 * one frame; a test then adapts the scene, builds a script and hands it to a player that the host
 * runs to its end. Results are read from the player, the click counter, the list position or a
 * component that logs keys. Script frames count from 1, apart from the frame run in the
 * constructor.
 */
using System.Numerics;
using Engine.Input;
using Engine.Input.Scripting;
using Engine.Scene;
using Engine.Tests.Ui;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;

namespace Engine.Tests.Input;

/// <summary>A 400x600 screen with an "Agree" button (and its "Label"), a list that scrolls, and a hidden cover over the button.</summary>
public sealed class InputScriptTests : UiFixture
{
    private readonly Button _agree;
    private readonly SceneObject _cover;
    private readonly ScrollRect _list;
    private int _clicks;

    public InputScriptTests()
        : base(width: 400, height: 600)
    {
        var canvas = NewCanvas();
        // Boxes are given as centre and size: this button covers y 470 to 530, and the list below
        // y 50 to 350.
        var agree = NewBox(canvas.SceneObject, "Agree", 200, 500, 160, 60);
        _agree = agree.SceneObject.AddComponent<Button>();
        _agree.TargetGraphic = agree.SceneObject.AddComponent<Image>();
        _agree.OnClick.AddListener(() => _clicks++);
        NewRect(agree.SceneObject, "Label", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero).SceneObject.AddComponent<Text>();

        var viewport = NewBox(canvas.SceneObject, "List", 200, 200, 400, 300);
        // The list needs a raycast target of its own, or a drag or wheel over it would find
        // nothing to hit.
        viewport.SceneObject.AddComponent<Image>().RaycastTarget = true;
        // Anchored to the top edge and 3000 high in a 300 high viewport, so the drags here stay
        // far from the end of the scroll range.
        var content = NewRect(viewport.SceneObject, "Content", new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0, 3000));
        _list = viewport.SceneObject.AddComponent<ScrollRect>();
        _list.Content = content;

        _cover = NewBox(canvas.SceneObject, "Cover", 200, 500, 400, 200).SceneObject;
        _cover.AddComponent<Image>().RaycastTarget = true;
        // Tests that need an obstructed button switch the cover on; while it is active it lies
        // over the whole button.
        _cover.SetActive(false);
        Host.Step();
    }

    [Fact]
    public void A_tap_by_name_clicks_the_control_through_the_pointer_and_ends_two_frames_later()
    {
        // The second tap aims at the button's child, and its click must still reach the button. At
        // two frames a tap, the player ends at frame 4.
        var player = Play(new InputScript().Tap("Agree").Tap("Agree/Label"));

        Assert.Null(player.Failure);
        Assert.Equal(2, _clicks);
        Assert.Equal(4, player.Frame);
    }

    [Fact]
    public void A_tap_waits_for_its_control_until_it_shows()
    {
        _agree.SceneObject.SetActive(false);
        // The counter goes on the root because the button is inactive and would get no updates.
        // The tap has to keep trying for about 20 frames, within its default timeout.
        var script = new InputScript()
            .Run("show it later", () => _cover.Root.AddComponent<ShowAfterFrames>().Target = _agree.SceneObject)
            .Tap("Agree");

        var player = Play(script);

        Assert.Null(player.Failure);
        Assert.Equal(1, _clicks);
    }

    [Theory]
    [InlineData("Missing", "no active object named 'Missing' within 5 frames")]
    [InlineData("Agree", "'Agree' is covered by 'Cover' within 5 frames")]
    [InlineData("Offscreen", "'Offscreen' is off the screen, at (900, 300) within 5 frames")]
    [InlineData("Decoration", "'Decoration' takes no taps (nothing of the interface is under its centre) within 5 frames")]
    public void A_tap_on_a_control_that_cannot_be_tapped_fails_naming_the_step_and_why(string target, string reason)
    {
        _cover.SetActive(true);
        NewBox(_cover.Root, "Offscreen", 900, 300, 50, 50);
        // Has no graphic, and at y 40 it lies just below the list, so nothing else is hit at its
        // centre either.
        NewBox(_cover.Root, "Decoration", 200, 40, 50, 50);
        // A section labels steps without being one, so the tap is step 2 of 3. The wait takes
        // frame 1, the tap is first tried in frame 2, and five frames later it gives up in frame
        // 7.
        var script = new InputScript().Wait(1).Section("consent").Tap(target, timeoutFrames: 5).Tap("Agree");

        var failure = Play(script).Failure;

        Assert.NotNull(failure);
        Assert.Equal($"Step 2 of 3 (consent: tap '{target}') failed at frame 7: {reason}", failure.ToString());
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void Conditions_that_never_hold_and_actions_that_throw_stop_the_script()
    {
        var never = Play(new InputScript().WaitUntil("the shop opens", () => false, timeoutFrames: 3)).Failure;
        // The exception does not escape from the host; the player turns its type and message into
        // the reason.
        var throws = Play(new InputScript().Run("set the language", () => throw new InvalidOperationException("no texts"))).Failure;

        Assert.Equal("the shop opens did not happen within 3 frames", never!.Reason);
        Assert.Equal("InvalidOperationException: no texts", throws!.Reason);
    }

    [Fact]
    public void A_drag_scrolls_the_list_under_it_and_the_wheel_scrolls_it_back()
    {
        // Without this, inertia could carry the list on after the release and the drag would not
        // end at exactly 250.
        _list.DecelerationRate = 0f;

        Play(new InputScript().Drag("List", new Vector2(0, 250), moves: 5));
        Assert.Equal(250f, _list.Content!.AnchoredPosition.Y, 1);

        // The second wheel is at y 500, over the button and outside the list, so only the first
        // counts: 250 − 2 × 60 = 130.
        Play(new InputScript().Wheel("List", 2f).Wheel(new Vector2(200, 500), 2f));
        Assert.Equal(130f, _list.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_key_is_pressed_in_one_frame_and_released_in_the_next()
    {
        // Placed on the root since the cover is inactive. It is added after the constructor's
        // frame, so its count matches the script's frames.
        var keys = _cover.Root.AddComponent<KeyLog>();

        Play(new InputScript().Wait(2).Key(Key.Escape));

        Assert.Equal(["3 pressed", "4 released"], keys.Log);
    }

    [Fact]
    public void Frame_stamps_and_waits_count_the_scripts_frames()
    {
        var frames = new List<int>();
        // Declared before the script because the callbacks capture the variable; they read it only
        // while playing, when it has been assigned.
        InputScriptPlayer? player = null;
        var script = new InputScript().AtFrame(10).Run("note", () => frames.Add(player!.Frame)).Wait(5).Run("note", () => frames.Add(player!.Frame));
        player = new InputScriptPlayer(script);

        Host.Play(player);

        Assert.Equal([10, 15], frames);
    }

    [Fact]
    public void A_capture_reads_back_the_frame_drawn_after_the_steps_before_it()
    {
        var captured = new List<string>();
        var player = new InputScriptPlayer(new InputScript().Tap("Agree").Capture("agreed"));
        // Subscribed before playing, as the host returns only when the script has ended. The tap
        // takes frames 1 and 2, so the capture comes in frame 3 and sees the click.
        player.Captured += (name, texture) => captured.Add($"{name} {texture.Width}x{texture.Height} after {_clicks} click(s) in frame {player.Frame}");

        Host.Play(player);

        Assert.Equal(["agreed 400x600 after 1 click(s) in frame 3"], captured);
    }

    /// <summary>
    /// Runs the script to its end or failure, and returns the player so that its Failure and Frame
    /// can be read afterwards.
    /// </summary>
    private InputScriptPlayer Play(InputScript script)
    {
        var player = new InputScriptPlayer(script);
        Host.Play(player);
        return player;
    }

    private sealed class ShowAfterFrames : Component
    {
        private int _frames;

        public SceneObject? Target { get; set; }

        protected internal override void Update()
        {
            base.Update();
            // Equality makes this act once, on the twentieth update; Target must be set by then.
            if (++_frames == 20)
            {
                Target!.SetActive(true);
            }
        }
    }

    private sealed class KeyLog : Component
    {
        private int _frame;

        public List<string> Log { get; } = [];

        protected internal override void Update()
        {
            base.Update();
            // Counted before the keys are checked, so the first update is frame 1.
            _frame++;
            if (SceneObject.Loop.Input.WasPressed(Key.Escape))
            {
                Log.Add($"{_frame} pressed");
            }

            if (SceneObject.Loop.Input.WasReleased(Key.Escape))
            {
                Log.Add($"{_frame} released");
            }
        }
    }
}
