/*
 * Checks what a unit reports about its surroundings (facing, closeness, distance, ray hits) and
 * what it does to itself (blows, palette, blinking, collider). xUnit makes a new instance for each
 * test case, so the inherited world is built first, then the unit under test at (0, -2, -2), and
 * the world's Dispose clears the managers' instances afterwards. Timed tests advance the scene by
 * a known number of fixed steps and then compare step indexes or positions.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.World;

public class UnitQueryTests : UnitWorld
{
    /// <summary>Counts its turns.</summary>
    sealed class TurningUnit : Unit
    {
        /// <summary>
        /// Goes up once per call, whether or not the side changes.
        /// </summary>
        public int faced;
        /// <summary>
        /// The base still runs, so the unit under test turns as a plain one does.
        /// </summary>
        public override void OnFaced(bool isLeft)
        {
            faced++;
            base.OnFaced(isLeft);
        }
    }

    readonly TurningUnit unit;

    public UnitQueryTests()
    {
        unit = AddUnit<TurningUnit>(0f, -2f);
        // AddUnit gives a body box but no sprite, and the palette and blink tests read art.
        unit.art = unit.gameObject.AddComponent<SpriteRenderer>();
    }

    // ---- facing

    [Theory]
    [InlineData(-1f, false, 1)]
    [InlineData(1f, true, 1)]
    [InlineData(0f, true, 0)] // the same x: no turn, no call
    public void Face_turns_towards_the_other_X(float otherX, bool facesRight, int turns)
    {
        // The unit starts at x 0 facing right. Another at x 1 leaves that side as it was yet still
        // costs one call, while one at x 0 costs none.
        var other = AddUnit(otherX, -3f, "Other");

        unit.Face(other);

        Assert.Equal(facesRight, unit.IsFaceRight());
        Assert.Equal(turns, unit.faced);
    }

    [Fact]
    public void Facing_missing_things_changes_nothing()
    {
        // The casts pick the overload: a bare null would fit both the Unit and the GameObject
        // version and not compile.
        unit.Face((Unit?)null);
        unit.Face((GameObject?)null);

        Assert.True(unit.IsFaceRight());
        Assert.Equal(0, unit.faced);
    }

    [Fact]
    public void Turning_mirrors_the_flipped_children()
    {
        var child = scene.CreateObject("Hand", unit.gameObject);
        child.localPosition = new Vector3(0.3f, 0.5f, 0f);
        var flip = child.AddComponent<FlipXTran>();
        // Must follow the placing, since it fixes 0.3 as the x for facing right. Turning left then
        // gives -0.3, and turning back restores 0.3.
        flip.RecordRightPos();
        unit.flipXTrans.Add(flip);

        unit.Face(true);
        Assert.Equal(new Vector3(-0.3f, 0.5f, 0f), child.localPosition);
        Assert.False(flip.isFaceRight);
        unit.Face(false);
        Assert.Equal(new Vector3(0.3f, 0.5f, 0f), child.localPosition);
    }

    [Theory]
    [InlineData(false, 2f, true)]
    [InlineData(false, -2f, false)]
    [InlineData(true, -2f, true)]
    [InlineData(true, 0f, false)]
    public void Faces_target_only_when_it_is_ahead(bool isLeft, float targetX, bool expected)
    {
        // The flag means left, so true makes smaller x count as ahead. A target at the unit's own
        // x of 0 is not ahead.
        unit.Face(isLeft);
        Assert.Equal(expected, unit.IsFaceTarget(new Vector3(targetX, 0f, 0f)));
    }

    // ---- closeness

    [Theory]
    [InlineData(-2.3f, 0f, true)]      // own limit 0.4
    [InlineData(-2.5f, 0f, false)]
    [InlineData(-2.5f, -1f, false)]    // below 0: own limit again
    [InlineData(-2.25f, 0.5f, true)]
    [InlineData(-2.5f, 0.5f, false)]   // strictly closer
    public void Depth_closeness_uses_the_units_own_limit_unless_given_one(float z, float limit, bool close) =>
        Assert.Equal(close, unit.IsClosedZ(z, limit));

    [Fact]
    public void Closeness_measures_from_the_collider()
    {
        var body = scene.CreateObject("Body", unit.gameObject);
        // The body stands at (1, -2, -3) in the world, one unit to the right of its owner and one
        // unit deeper, so measuring from the owner would give other answers below.
        body.localPosition = new Vector3(1f, 0f, -1f);
        unit.cld = body.AddComponent<BoxCollider>();

        Assert.True(unit.IsClosedX(1.2f, 0.3f));
        // The owner itself is at x 0, but the body is 1 away, beyond the limit of 0.3.
        Assert.False(unit.IsClosedX(0f, 0.3f));
        // The gap from the body is 0. From the owner it would be 1, over the unit's own limit of
        // 0.4.
        Assert.True(unit.IsClosedZ(-3f));
        Assert.True(unit.IsClosedY(-2.1f, 0.2f));
    }

    [Fact]
    public void Distance_along_the_road_or_through_space()
    {
        // Stands at (3, -6, -6), because the world uses the depth as y too: the gaps are 3, 4 and
        // 4.
        var other = AddUnit(3f, -6f);

        Assert.Equal(3f, unit.GetDistance(other, Axis.X));
        Assert.Equal(MathF.Sqrt(9f + 16f + 16f), unit.GetDistance(other, Axis.All), 4);
        // Given a position, Axis.Z still yields the straight line of about 6.403, not the depth
        // gap of 4.
        Assert.Equal(MathF.Sqrt(9f + 16f + 16f), unit.GetDistance(other.gameObject.position, Axis.Z), 4);
        Assert.True(unit.JudgeIsAtMyRight(other.gameObject));
        Assert.False(unit.JudgeIsAtMyUp(other.gameObject));
    }

    // ---- ray casts

    [Fact]
    public void Ray_finds_the_nearest_other_unit_within_a_screen_width()
    {
        var far = AddUnit(5f, -2f, "Far");
        var near = AddUnit(2f, -2f, "Near");
        // The screen runs from -8 to 8, so the ray is 16 long, and this box starts at 16.8.
        AddUnit(17f, -2f, "BeyondTheScreen");

        // The nearest-object query leaves out the caster, whereas RayCast below counts it.
        RayHit hit = unit.GetNearestCastObj(Direction.Right, false);

        Assert.Same(near.cld, hit.collider);
        Assert.Equal(3, unit.RayCast(Direction.Right).Count); // itself, near, far
        // A miss is a hit whose collider is null.
        Assert.Null(unit.GetNearestCastObj(Direction.Left, false).collider);
        Assert.NotNull(far.cld);
    }

    [Fact]
    public void Ray_reaches_exactly_one_screen_width()
    {
        AddUnit(16.2f, -2f, "JustInReach"); // its box starts at 16
        // Its box is 0.4 wide, so it starts at 16.1, just past the reach of 16. The count of 2 is
        // the caster and the first unit.
        AddUnit(16.3f, -2f, "JustBeyond");

        Assert.Equal(2, unit.RayCast(Direction.Right).Count);
    }

    [Fact]
    public void Faced_hole_is_the_nearest_hole_ahead_and_nothing_without_holes()
    {
        var go = scene.CreateObject("Hole");
        go.position = new Vector3(-4f, -2f, 0f);
        var area = go.AddComponent<BoxCollider>();
        // The area spans x -5 to -3, so its near edge is 3 from the unit.
        area.size = new Vector2(2f, 2f);
        var hole = go.AddComponent<Hole>();
        hole.cld = area;
        // Stands between the unit and the hole, to show that units do not hide a hole from the
        // query.
        AddUnit(-1f, -2f, "InTheWay");

        Assert.Null(unit.FacedHole().collider); // the stage lists no holes
        stage.holes = new[] { hole };
        unit.Face(true);
        RayHit hit = unit.FacedHole();

        Assert.Same(area, hit.collider);
        Assert.Equal(3f, hit.distance, 4);
        // Facing right leaves the hole behind, and a hole behind is not reported.
        unit.Face(false);
        Assert.Null(unit.FacedHole().collider);
    }

    [Theory]
    [InlineData(Direction.UpLeft, -1f, 1f)]
    [InlineData(Direction.DownRight, 1f, -1f)]
    [InlineData(Direction.None, 0f, 0f)]
    public void Direction_vectors_are_not_normalised(Direction dir, float x, float y) =>
        Assert.Equal(new Vector2(x, y), Unit.GetDirVector(dir));

    // ---- composite motions

    [Fact]
    public void Blow_without_distance_takes_sixty_six_steps_and_stays_in_place()
    {
        long start = scene.time.fixedStepIndex, endedAt = -1;
        float topAt33 = float.NaN;
        unit.BlowAndDrop(false, new Vector2(0f, 1.5f), 0.05f, Ease.Linear,
            () => endedAt = scene.time.fixedStepIndex, new TweenId("Blow", unit.Id));

        // Half of the 66 steps: the unit is at the top, -2 + 1.5 = -0.5.
        scene.FixedSteps(33);
        topAt33 = unit.gameObject.position.Y;
        // Runs to step 73, past the end, so the callback's step index shows when the blow really
        // ended.
        scene.FixedSteps(40);

        Assert.Equal(-0.5f, topAt33, 4);
        Assert.Equal(start + 66, endedAt);
        Assert.Equal(new Vector3(0f, -2f, -2f), unit.gameObject.position);
    }

    [Fact]
    public void Blow_carries_the_unit_its_distance_at_its_speed()
    {
        long start = scene.time.fixedStepIndex, endedAt = -1;
        // A distance of 2 at 0.125 a step takes 16 steps. True sends the unit left, to x -2.
        unit.BlowAndDrop(true, new Vector2(2f, 1f), 0.125f, Ease.Linear, () => endedAt = scene.time.fixedStepIndex);

        scene.FixedSteps(8);
        Assert.Equal(-1f, unit.gameObject.position.Y, 4); // the top, half way
        // Step 15, one before the end: the unit must not have arrived yet.
        scene.FixedSteps(7);
        Assert.NotEqual(-2f, unit.gameObject.position.X);
        scene.FixedSteps(10);

        Assert.Equal(start + 16, endedAt);
        Assert.Equal(new Vector3(-2f, -2f, -2f), unit.gameObject.position);
    }

    [Fact]
    public void Blow_is_cancelled_by_its_id()
    {
        var id = new TweenId("Blow", unit.Id);
        bool ended = false;
        unit.BlowAndDrop(false, new Vector2(1f, 1f), 0.05f, Ease.Linear, () => ended = true, id);
        scene.FixedSteps(5);

        // Two tweens carry the id, and killing them skips the end callback.
        Assert.Equal(2, scene.tweens.Kill(id));
        // A distance of 1 at 0.05 a step would end after 20 steps, so 35 in all leave time for a
        // wrong callback to show.
        scene.FixedSteps(30);

        Assert.False(ended);
        Assert.False(unit.IsMovingX() || unit.IsMovingY());
    }

    // ---- sprite, palette, collider

    [Fact]
    public void Palette_changes_only_when_allowed_or_forced()
    {
        var red = new SpriteMaterial("Red", new Palette("Fighters"), 3);
        unit.canChangePalette = false;

        unit.ChangePalette(red);
        // Refused: the sprite still wears its own palette's plain row.
        Assert.NotSame(red, unit.GetMat());
        Assert.Equal(0, unit.GetMat()!.row);
        Assert.Same(unit.art!.palette, unit.GetMat()!.palette);
        // Forcing overrides the refusal, and the sprite takes both the row and the palette of the
        // material.
        unit.ChangePalette(red, isForced: true);

        Assert.Same(red, unit.GetMat());
        Assert.Equal(3, unit.art!.paletteRow);
        Assert.Same(red.palette, unit.art.palette);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Armour_glow_follows_the_palette_when_it_holds_two_materials(int held, bool replaced)
    {
        var glow = unit.gameObject.AddComponent<MaterialCycle>();
        // Two held materials, Old0 and Old1, become Blue and Armour. A list of three keeps its
        // contents, though the rest material changes in both cases.
        for (int i = 0; i < held; i++) glow.materials.Add(new SpriteMaterial("Old" + i, null, i));
        unit.armorVfx = glow;
        unit.armorMat = new SpriteMaterial("Armour", null, 9);
        var blue = new SpriteMaterial("Blue", null, 4);

        unit.ChangePalette(blue);

        Assert.Same(blue, glow.restMaterial);
        Assert.Equal(replaced, glow.materials.Count == 2 && glow.materials[0] == blue && glow.materials[1] == unit.armorMat);
    }

    [Fact]
    public void Blink_hands_the_sprite_to_the_effects_and_stop_shows_it()
    {
        // The blink is handed to this manager, so it has to exist first.
        scene.CreateObject("Vfx").AddComponent<VfxManager>();
        bool ended = false;

        unit.Blink(6, () => ended = true);
        scene.FixedSteps(3);
        unit.StopBlink();
        // Gives a callback left over from the stopped blink time to fire.
        scene.FixedSteps(10);

        Assert.False(ended);
        Assert.True(unit.art!.isVisible);
        // A length of 0 ends within the call itself, with no step needed.
        unit.Blink(0, () => ended = true);
        Assert.True(ended);
    }

    [Fact]
    public void Toggle_collider_switches_the_body()
    {
        // Switches the collider component, leaving the game object active.
        unit.ToggleCollider(false);
        Assert.False(unit.cld!.enabled);
        unit.ToggleCollider(true);
        Assert.True(unit.cld.enabled);
    }

    [Fact]
    public void Copy_of_a_moving_unit_runs_no_move()
    {
        unit.MoveX(5f, Seconds(20));
        // Two of the 20 steps leave the original in mid-move when it is cloned. The copy must not
        // believe that it is moving too.
        scene.FixedSteps(2);

        var copy = scene.Clone(unit.gameObject, null, new Vector3(1f, -2f, -2f)).GetComponent<TurningUnit>()!;

        Assert.False(copy.xTweener.IsActive());
        Assert.False(copy.IsMovingX());
        Assert.True(unit.IsMovingX());
    }
}
