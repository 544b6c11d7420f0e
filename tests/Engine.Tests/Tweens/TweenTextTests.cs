/*
 * Checks tweens that type a line into a UiText, on the fixed clock and per frame. Durations are
 * mostly given as a number of fixed steps, so each test can say exactly which characters must show
 * after a given step. Several tests call ChangeText on a running tween, which swaps the start
 * text, end text and duration. The rest cover mark-up, leftover text, a stopped time scale and
 * refusal on other tweens.
 */
namespace JusticeRoad.Engine.Tests.Tweens;

public class TweenTextTests
{
    readonly Scene scene = new("Typing");
    readonly UiText widget;

    public TweenTextTests() => widget = scene.CreateObject("Text").AddComponent<UiText>();

    /// <summary>
    /// Turns a count of fixed steps into the seconds that TypeText and ChangeText take.
    /// </summary>
    static float Steps(int n) => n * GameTime.fixedDeltaTime;

    /// <summary>
    /// Five characters over ten steps is two steps each, and a part of a character shows nothing:
    /// step 5 is 2.5 characters, so "HE", and step 9 is 4.5, so "HELL".
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "")]
    [InlineData(2, "H")]
    [InlineData(5, "HE")]
    [InlineData(9, "HELL")]
    [InlineData(10, "HELLO")]
    public void A_line_appears_one_character_per_share_of_the_duration(int steps, string shown)
    {
        scene.tweens.TypeText(widget, "HELLO", Steps(10));
        scene.FixedSteps(steps);
        Assert.Equal(shown, widget.text);
    }

    [Fact]
    public void The_typing_completes_and_updates_like_any_tween()
    {
        int updates = 0, completions = 0;
        scene.tweens.TypeText(widget, "ABC", Steps(3)).OnUpdate(() => updates++).OnComplete(() => completions++);
        // Seven steps more than the tween needs: the counts must stay at three updates, the
        // completing step included, and one completion.
        scene.FixedSteps(10);
        Assert.Equal("ABC", widget.text);
        Assert.Equal(3, updates);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Retimed_mid_line_it_goes_on_from_the_shown_text_at_the_new_pace()
    {
        Tween t = scene.tweens.TypeText(widget, "ABCDEFGH", Steps(8 * 10));
        scene.FixedSteps(20);
        Assert.Equal("AB", widget.text);
        // Six letters are left and get six steps, so the pace goes from ten steps a letter to one.
        t.ChangeText(widget.text, "ABCDEFGH", Steps(6));
        scene.FixedSteps(1);
        Assert.Equal("ABC", widget.text);
        scene.FixedSteps(5);
        Assert.Equal("ABCDEFGH", widget.text);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void Retimed_between_letters_it_keeps_its_way_toward_the_next_one()
    {
        Tween t = scene.tweens.TypeText(widget, "ABCDEFGH", Steps(8 * 10));
        scene.FixedSteps(17);
        Assert.Equal("A", widget.text);
        // Seven tenths of the way to B: at two steps a character, B comes after one more step
        // (1.4 steps in), not after two.
        t.ChangeText(widget.text, "ABCDEFGH", Steps(7 * 2));
        scene.FixedSteps(1);
        Assert.Equal("AB", widget.text);
    }

    [Fact]
    public void Per_frame_typing_changed_between_two_paces_every_frame_still_types()
    {
        const string line = "ABCDEFGHIJ";
        Tween t = scene.tweens.TypeText(widget, line, Steps(line.Length * 11)).SetUpdate(TweenUpdate.Frame);
        int frames = 0;
        for (; t.IsActive() && frames < 2000; frames++)
        {
            int pace = frames % 3 == 0 ? 1 : 11;
            // Scaling by the letters left keeps a letter at 1 or 11 steps. One frame of 1/60 s
            // covers at most 0.83 of a letter, so typing gets on only if each change keeps the
            // progress made toward the next letter.
            t.ChangeText(widget.text, line, Steps((line.Length - widget.text.Length) * pace));
            scene.Frames(1);
        }
        Assert.Equal(line, widget.text);
        // At the slow pace alone a letter takes 11 * 1.2 = 13.2 frames, as a 0.02 s step is 1.2
        // frames, so the line would take 132. One fast frame in three must bring that to 44 or
        // fewer.
        Assert.InRange(frames, line.Length, line.Length * 11 * 1.2 / 3);
    }

    [Fact]
    public void A_new_end_text_replaces_the_old_one_while_it_runs()
    {
        Tween t = scene.tweens.TypeText(widget, "OLD TEXT", Steps(8));
        scene.FixedSteps(4);
        t.ChangeText("", "NEW", Steps(3));
        scene.FixedSteps(3);
        Assert.Equal("NEW", widget.text);
    }

    [Fact]
    public void A_longer_start_text_is_overwritten_character_by_character()
    {
        widget.text = "XXXX";
        // Typed characters replace the old ones in place and the old tail stays until the end,
        // when the text becomes exactly the end text.
        scene.tweens.TypeText(widget, "AB", Steps(2));
        scene.FixedSteps(1);
        Assert.Equal("AXXX", widget.text);
        scene.FixedSteps(1);
        Assert.Equal("AB", widget.text);
    }

    [Theory]
    [InlineData(false, 1, "<")]
    [InlineData(true, 1, "<c=red>A")]
    [InlineData(true, 2, "<c=red>AB</c>")]
    [InlineData(true, 3, "<c=red>AB</c>C")]
    public void Mark_up_is_typed_as_text_or_appears_whole_without_taking_time(bool richText, int steps, string shown)
    {
        const string line = "<c=red>AB</c>C";
        // The duration is one step per counted character: A, B and C with rich text, all 14
        // characters without. A tag costs no step, so the opening one comes with A and the closing
        // one with B.
        int visible = richText ? 3 : line.Length;
        scene.tweens.TypeText(widget, line, Steps(visible), richText);
        scene.FixedSteps(steps);
        Assert.Equal(shown, widget.text);
    }

    [Fact]
    public void Per_frame_typing_stops_with_the_time_scale()
    {
        scene.tweens.TypeText(widget, "ABCDEF", Steps(6)).SetUpdate(TweenUpdate.Frame);
        // Two frames are 0.033 s of 0.12 s, so the typing is under way but far from done when time
        // stops.
        scene.Frames(2);
        string before = widget.text;
        scene.time.timeScale = 0f;
        scene.Frames(30);
        Assert.Equal(before, widget.text);
        scene.time.timeScale = 1f;
        scene.Frames(30);
        Assert.Equal("ABCDEF", widget.text);
    }

    [Fact]
    public void Changing_the_text_of_another_kind_of_tween_is_refused()
    {
        float v = 0f;
        using var log = new LogCapture();
        Tween t = scene.tweens.To(() => v, x => v = x, 1f, 1f);
        // The refusal is a logged message, not an exception.
        t.ChangeText("", "A", 1f);
        Assert.True(log.Contains("typing tweens only"));
    }
}
