/*
 * Checks the drawn fighters against what the game needs of them: closed outlines, feet on the
 * pivot, required states, timing in whole steps and poses that can be told apart. Most tests are
 * theories that run once for each name in ArtFixture.fighters and read the shared library through
 * Art and First. The determinism test loads two libraries of its own, and the last test builds a
 * PoseTable from descriptions made in memory.
 */
using JusticeRoad.Engine;
using JusticeRoad.Game.Art;

namespace JusticeRoad.Game.Tests.Art;

public class FigureTests
{
    public static TheoryData<string> Fighters => new(ArtFixture.fighters);

    /// <summary>
    /// States looked up by name for each fighter. A set may hold more than these, but a missing one
    /// fails the test.
    /// </summary>
    static readonly string[] requiredStates =
        { "Idle", "Walk", "Jump", "JumpAttack", "Punch1", "Punch2", "Punch3", "Hurt", "KnockDown", "Lie", "GetUp", "Grab", "Throw" };

    static FighterArt Art(string name) => ArtFixture.Library.Fighter(name)!;

    /// <summary>
    /// Lets the first frame stand for the whole state when silhouettes are compared.
    /// </summary>
    static Sprite First(FighterArt art, string state) => art.animations.Get(state)!.frames[0].sprite;

    [Theory]
    [MemberData(nameof(Fighters))]
    public void Every_frame_is_outlined_all_round(string fighter)
    {
        foreach (var (pose, s) in Art(fighter).poseSprites)
            for (int y = 0; y < s.height; y++)
                for (int x = 0; x < s.width; x++)
                {
                    byte slot = s.GetPixel(x, y);
                    if (slot is 0 or FigureSlot.outline) continue;
                    // A coloured pixel may not have a transparent neighbour above, below, left or
                    // right; diagonal contact is allowed, so an outline may run in steps. For a
                    // coloured pixel on the sprite's edge this reads one pixel outside the sprite.
                    bool open = s.GetPixel(x - 1, y) == 0 || s.GetPixel(x + 1, y) == 0 || s.GetPixel(x, y - 1) == 0 || s.GetPixel(x, y + 1) == 0;
                    Assert.False(open, fighter + " " + pose + ": slot " + slot + " at " + x + "," + y + " touches transparency");
                }
    }

    [Theory]
    [MemberData(nameof(Fighters))]
    public void Every_frame_uses_only_its_palettes_slots_and_stands_on_its_pivot(string fighter)
    {
        FighterArt art = Art(fighter);
        Assert.Equal(FigureSlot.count, art.palette.slotCount);
        foreach (var (pose, s) in art.poseSprites)
        {
            for (int y = 0; y < s.height; y++)
                for (int x = 0; x < s.width; x++)
                    Assert.True(s.GetPixel(x, y) < art.palette.slotCount, fighter + " " + pose);
            Assert.True(s.width > 8 && s.height > 8, fighter + " " + pose + " is nearly empty");
            // The pivot lies on the line just below the lowest drawn row: with pivot.Y at 50 the
            // feet end in row 49. A pose that breaks this would hover above the ground or sink
            // into it.
            Assert.Equal(s.pivot.Y - 1, SpriteMeasure.Bounds(s).bottom);
            Assert.InRange(s.pivot.X, 0, s.width);
        }
    }

    [Theory]
    [MemberData(nameof(Fighters))]
    public void The_states_the_fighters_need_are_there_with_their_timing(string fighter)
    {
        AnimationSet set = Art(fighter).animations;
        foreach (string state in requiredStates) Assert.True(set.Has(state), fighter + " lacks " + state);
        Assert.Equal(4, set.Get("Walk")!.frames.Count);
        Assert.True(set.Get("Walk")!.loop && set.Get("Idle")!.loop);
        Assert.False(set.Get("Punch1")!.loop);
        foreach (var (_, clip) in set.states)
            foreach (AnimationFrame f in clip.frames)
            {
                // Durations must be whole numbers of fixed game steps, or a frame would end
                // between two updates. With a step of 1/60 second, 0.1 gives 6 and passes, while
                // 0.11 gives 6.6 and fails. Rounding to 3 decimals absorbs the float error of the
                // division.
                float steps = f.duration / GameTime.fixedDeltaTime;
                Assert.Equal(MathF.Round(steps), steps, 3);
            }
    }

    [Fact]
    public void The_base_fighters_have_different_silhouettes()
    {
        var sizes = new List<(int height, int width)>();
        // The order matters below: sizes[0] is Brask, sizes[1] Tovin and sizes[2] Gorvath.
        foreach (string f in new[] { "Brask", "Tovin", "Gorvath" })
        {
            Sprite idle = First(Art(f), "Idle");
            sizes.Add((SpriteMeasure.Height(idle), SpriteMeasure.Width(idle)));
            Assert.InRange(SpriteMeasure.Height(idle), 44, 60);
        }
        // Starting j at i + 1 visits each pair once: 0-1, 0-2 and 1-2. Two fighters pass if either
        // height or width differs by 2 pixels or more.
        for (int i = 0; i < sizes.Count; i++)
            for (int j = i + 1; j < sizes.Count; j++)
                Assert.True(Math.Abs(sizes[i].height - sizes[j].height) >= 2 || Math.Abs(sizes[i].width - sizes[j].width) >= 2,
                    "fighters " + i + " and " + j + " have the same outline size " + sizes[i]);
        Assert.True(sizes[2].width > sizes[0].width && sizes[0].width > sizes[1].width, "Gorvath is the widest and Tovin the slightest");
        Assert.True(sizes[1].height < sizes[0].height, "Tovin is the shortest");
    }

    [Theory]
    [MemberData(nameof(Fighters))]
    public void Poses_read_as_what_they_are(string fighter)
    {
        FighterArt art = Art(fighter);
        Sprite idle = First(art, "Idle");
        foreach (string punch in new[] { "Punch1", "Punch2" })
        {
            // Takes the longest reach of all frames, since a punch may start or end with the arm
            // drawn in. It must go at least 6 pixels beyond the idle pose.
            int reach = art.animations.Get(punch)!.frames.Max(f => SpriteMeasure.Reach(f.sprite));
            Assert.True(reach >= SpriteMeasure.Reach(idle) + 6, fighter + " " + punch + " reaches " + reach);
        }
        Sprite lie = First(art, "Lie");
        Assert.True(SpriteMeasure.Width(lie) > 2 * SpriteMeasure.Height(lie), fighter + " lies flat");
        // A smaller x is further back, so the head has to move more than 3 pixels away from the
        // side the fighter faces.
        Assert.True(SpriteMeasure.HeadX(First(art, "Hurt")) < SpriteMeasure.HeadX(idle) - 3, fighter + " bends back when hurt");
        Assert.True(SpriteMeasure.Height(First(art, "Jump")) < SpriteMeasure.Height(idle), fighter + " tucks up in a jump");
    }

    [Fact]
    public void Generation_is_deterministic()
    {
        // Each fighter comes from its own library, so the second can't be a stored copy of the
        // first.
        FighterArt a = ArtLibrary.Load().Fighter("Brask")!, b = ArtLibrary.Load().Fighter("Brask")!;
        Assert.Equal(a.sheet.width, b.sheet.width);
        Assert.Equal(a.sheet.pixels, b.sheet.pixels);
    }

    [Fact]
    public void A_pose_names_only_what_changes_and_can_start_from_the_tables_own_pose()
    {
        // The table gives stand a torso of 10 and a nearThigh of 20, and the figure redefines
        // stand from "stand" with a torso of 30. The inner name must mean the table's pose, as
        // otherwise the pose would start from itself. The result takes 30 from the figure and
        // keeps 20 from the table.
        var table = new PoseTableDescription();
        table.poses["stand"] = new PoseDescription { torso = 10, nearThigh = 20 };
        table.states["Idle"] = new StateDescription { frames = { new FrameDescription { pose = "stand" } } };
        var figure = new FigureDescription { name = "T" };
        figure.poses["stand"] = new PoseDescription { from = "stand", torso = 30 };
        PoseTable poses = PoseTable.Build(table, "table.json", figure, "figure.json");
        Assert.Equal(30, poses.GetPose("stand")!.torso);
        Assert.Equal(20, poses.GetPose("stand")!.nearThigh);
    }
}
