/*
 * Checks the life of a dropped item: a LegacySys table picks the kinds, Generate places them, a
 * fighter collects them with the attack button, and the copies return to ItemManager as spares for
 * later drops. Most tests make an item with a table at a chosen point, run fixed steps so that it
 * falls or comes underfoot, then press attack or wait. AttackPre tells the outcomes apart: false
 * when the press picked something up, true when it became a punch. A pick-up leaves the player
 * crouching, so StandUp has to run before the next press.
 */
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game.Tests.Props;

/// <summary>Drop tables, the items they make, picking them up and losing them.</summary>
public sealed class ItemTests : IDisposable
{
    /// <summary>
    /// A new world for each test case, since xUnit creates the class anew each time; spares, log
    /// lines and the player's slot therefore start fresh.
    /// </summary>
    readonly PropWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Height and depth are equal for a point on the ground, so y repeats z.
    /// </summary>
    Vector3 Ground(float x) => new(x, -2.5f, -2.5f);

    /// <summary>
    /// Three sure rows give 3 items under a table limit of 5, but 2 under a limit of 2. In the last
    /// case each row fails for its own reason: a rate of 0, the kind None, and a row limit of 0.
    /// </summary>
    [Theory]
    // table max, rows as (type, rate, row max), fewest and most items made
    [InlineData(1, "Soda:1:1 Cake:1:1 Meat:1:1", 1, 1)]
    [InlineData(5, "Soda:1:1 Cake:1:1 Meat:1:1", 3, 3)]
    [InlineData(2, "Soda:1:1 Cake:1:1 Meat:1:1", 2, 2)]
    [InlineData(5, "Coin:1:3", 1, 3)]
    [InlineData(5, "Soda:0:1 None:1:1 Cake:1:0", 0, 0)]
    public void A_roll_makes_as_many_items_as_its_rows_and_limits_allow(int max, string rows, int fewest, int most)
    {
        // A row such as Coin:1:3 becomes kind Coin, rate 1 and at most 3 items.
        var parsed = rows.Split(' ').Select(r => r.Split(':'))
            .Select(p => PropWorld.Row(Enum.Parse<ItemType>(p[0]), float.Parse(p[1]), int.Parse(p[2]))).ToArray();
        // The number made can vary between rolls, so each case is rolled twenty times and every
        // result must stay within the limits.
        for (int roll = 0; roll < 20; roll++)
        {
            LegacySys table = w.Table(Ground(2f + roll * 0.1f), max, parsed);
            // Items from earlier rolls still lie on the road, so only the growth in the count
            // belongs to this roll.
            int before = w.Items().Count;
            table.Generate(null, false);
            w.Frames(1);
            int made = w.Items().Count - before;
            Assert.InRange(made, fewest, most);
        }
    }

    [Fact]
    public void A_table_of_one_item_makes_the_first_rows_kind()
    {
        // With a limit of one, the first row uses up the table and the Soda and Coin rows are
        // never reached.
        w.Table(Ground(2f), 1, PropWorld.Row(ItemType.Meat), PropWorld.Row(ItemType.Soda), PropWorld.Row(ItemType.Coin)).Generate(null, false);
        w.Frames(1);
        Item item = Assert.Single(w.Items());
        Assert.Equal(ItemType.Meat, item.type);
        Assert.Equal(48, item.hp);
    }

    [Fact]
    public void A_random_drop_for_a_dropper_who_cannot_take_a_weapon_is_never_a_weapon_bag_or_robot()
    {
        w.player.weaponSys!.weapons.Clear();
        Assert.False(LegacySys.CanTakeWeapon(w.player));
        var seen = new HashSet<ItemType>();
        // The set comparison fails on a forbidden kind and also on an allowed kind that was never
        // drawn, so there must be enough draws for all six to turn up.
        for (int i = 0; i < 400; i++) seen.Add(LegacySys.DrawRandom(false));
        Assert.Equal(new HashSet<ItemType> { ItemType.Soda, ItemType.Coin, ItemType.Cake, ItemType.Apple, ItemType.Meat, ItemType.Heart }, seen);
    }

    [Fact]
    public void A_random_drop_for_a_team_above_level_four_turns_only_redrawn_coins_into_food()
    {
        w.slot.level = 5;
        w.player.level = 5;
        int coins = 0, draws = 2000;
        // A share of 1 in 8 means about 250 coins in 2000 draws, and the accepted range is 200 to
        // 300. If redrawn coins still counted, the share would be 0.125 + 0.05 = 0.175 and fall
        // outside it.
        for (int i = 0; i < draws; i++) if (LegacySys.DrawRandom(false) == ItemType.Coin) coins++;
        // Only the direct coin draw (1 in 8) is left; the redraw's coin (2/8 x 1/5) is food now.
        Assert.InRange(coins / (double)draws, 0.10, 0.15);
    }

    [Fact]
    public void A_random_item_from_the_table_becomes_a_real_kind()
    {
        // A dropper without weapon records: a weapon is not among the kinds.
        w.player.weaponSys!.weapons.Clear();
        w.Table(Ground(2f), 3, PropWorld.Row(ItemType.Random, 1f, 1), PropWorld.Row(ItemType.Random), PropWorld.Row(ItemType.Random))
            .Generate(w.player, false);
        w.Frames(1);
        Assert.Equal(3, w.Items().Count);
        // The check goes by enum number, so it depends on the order of ItemType: any kind placed
        // between Soda and Heart would pass.
        Assert.All(w.Items(), i => Assert.InRange((int)i.type, (int)ItemType.Soda, (int)ItemType.Heart));
    }

    [Fact]
    public void An_item_made_on_the_ground_stays_and_calls_nothing_while_one_made_high_falls_and_calls()
    {
        LegacySys table = w.Table(Ground(2f), 1);
        bool groundCalled = false, highCalled = false;
        Item low = table.Generate(ItemType.Soda, WeaponType.None, false, null, () => groundCalled = true)!;
        // The third argument is what starts this one at the drop height; the first item was made
        // with false and lies on the ground from the start.
        Item high = table.Generate(ItemType.Cake, WeaponType.None, true, null, () => highCalled = true)!;
        Assert.Equal(Item.dropHeight, high.gameObject.position.Y);
        // 2.5 steps per unit over a height of 7.5.
        w.FixedSteps(18);
        // The fall takes 7.5 x 2.5 = 18.75 steps, so it is unfinished at 18 and over by 20.
        Assert.False(highCalled);
        w.FixedSteps(2);
        Assert.True(highCalled);
        Assert.False(groundCalled);
        Assert.Equal(Ground(2f), low.gameObject.position);
        Assert.Equal(Ground(2f), high.gameObject.position);
    }

    [Fact]
    public void A_weapon_item_without_a_weapon_has_no_template_and_is_skipped_with_a_log_line()
    {
        // A weapon's template is looked up by item kind and weapon together: the same kind gives
        // null for None and a template for Hammer.
        Assert.Null(ItemManager.inst!.GetItem(ItemType.Weapon, WeaponType.None));
        Assert.NotNull(ItemManager.inst.GetItem(ItemType.Weapon, WeaponType.Hammer));
        Assert.Null(ItemManager.inst.GetItem(ItemType.None));
        Item? made = w.Table(Ground(2f), 1).Generate(ItemType.Weapon, WeaponType.None, false, null, null);
        // A missing template gives a null result and a log line, not an exception, so callers must
        // be ready for null.
        Assert.Null(made);
        Assert.Contains(w.log.lines, l => l.Contains("no item template for Weapon None"));
    }

    [Fact]
    public void An_item_kind_missing_from_the_manager_is_skipped_with_a_log_line()
    {
        // The templates sit in an array indexed by the item kind's number; emptying one slot makes
        // that kind unavailable.
        ItemManager.inst!.items[(int)ItemType.Apple] = null;
        w.Table(Ground(2f), 1, PropWorld.Row(ItemType.Apple)).Generate(null, false);
        w.Frames(1);
        Assert.Empty(w.Items());
        Assert.Contains(w.log.lines, l => l.Contains("no item template for Apple"));
    }

    [Theory]
    [InlineData(10, CharacterAnimType.Squat)]
    [InlineData(4, CharacterAnimType.Land)]
    public void Picking_up_crouches_for_the_squat_time_in_the_pick_up_pose_then_stands(int squatTime, CharacterAnimType pose)
    {
        // In the player's hands: a resting fighter who squats is handed to its brain, which would act.
        w.player.SwitchControl(AvatarControlType.Player);
        w.player.squatTime = squatTime;
        w.player.pickUpItemAnim = pose;
        // The player has to be hurt, because at full life food gives experience instead of
        // healing.
        w.player.hp = w.player.maxHp - 20;
        UiImage bar = w.world.hud.GetPanel(PlayerConsole.P1)!.hpBar!;
        DropAtPlayer(ItemType.Apple);
        bar.fill = -1f; // stale, so a redraw shows
        bool ended = false;

        // False means the press became a pick-up. The callback passed with it still runs, once the
        // crouch is over.
        Assert.False(w.player.AttackPre(AttackType.Punch, null, null, () => ended = true));
        // Food refreshes the life bar at once.
        Assert.Equal(PlayerPanel.Share(w.player.hp, w.player.maxHp), bar.fill, 3);
        Assert.Equal(pose, w.player.anim!.currentAnim);
        List<State> states = new();
        for (int i = 0; i < squatTime + 3; i++) { w.FixedSteps(1); states.Add(w.player.state); }
        // Entry 0 is the state after the first step, so a squat time of 10 gives index 9: Idle
        // first appears after the tenth step. The three extra steps let a late rise show as a
        // wrong index, and a rise that never comes gives -1.
        Assert.Equal(squatTime - 1, states.IndexOf(State.Idle));
        Assert.True(ended);
    }

    /// <summary>Waits out the crouch of a pick-up.</summary>
    void StandUp()
    {
        // The fighter is Idle after squatTime steps; the two extra are slack.
        w.FixedSteps(w.player.squatTime + 2);
        Assert.Equal(State.Idle, w.player.state);
    }

    /// <summary>
    /// Makes the item on the ground at the player's feet and runs two steps, after which it is in
    /// the player's collectableItems and the next attack press can take it.
    /// </summary>
    Item DropAtPlayer(ItemType type)
    {
        Vector3 at = w.player.gameObject.position;
        Item item = w.Table(at, 1).Generate(type, WeaponType.None, false, null, null)!;
        w.FixedSteps(2);
        return item;
    }

    [Fact]
    public void A_fighter_standing_on_an_item_picks_it_up_instead_of_punching_and_gets_its_amounts_once()
    {
        // In the player's hands: the resting fighter's brain would walk off after the crouch.
        w.player.SwitchControl(AvatarControlType.Player);
        Item heart = DropAtPlayer(ItemType.Heart);
        Item robot = DropAtPlayer(ItemType.Robot);
        // Both lie underfoot at once, yet one press must take only one of them.
        Assert.Equal(2, w.player.collectableItems.Count);
        int lives = w.slot.life, level = w.slot.level, credits = w.world.config.creditsLeft;

        // Each press picks one up and crouches for it.
        Assert.False(w.player.AttackPre(AttackType.Punch, null, null));
        Assert.Equal(State.Squat, w.player.state);
        StandUp();
        Assert.False(w.player.AttackPre(AttackType.Punch, null, null));
        StandUp();

        Assert.Equal((lives + 1, level + 1, credits + 1), (w.slot.life, w.slot.level, w.world.config.creditsLeft));
        // Gone from the road; a drop's copy is kept, inactive, for the next drop of its kind.
        Assert.False(heart.gameObject.activeInHierarchy);
        Assert.False(robot.gameObject.activeInHierarchy);
        Assert.Empty(w.player.collectableItems);
        Assert.Empty(w.Items());
        // With nothing left underfoot the same press is a punch again, and the totals below must
        // not move a second time.
        Assert.True(w.player.AttackPre(AttackType.Punch, null, null));
        Assert.Equal((lives + 1, level + 1, credits + 1), (w.slot.life, w.slot.level, w.world.config.creditsLeft));
    }

    [Fact]
    public void A_press_over_an_item_someone_else_took_punches()
    {
        w.player.SwitchControl(AvatarControlType.Player);
        Item heart = DropAtPlayer(ItemType.Heart);
        int lives = w.slot.life;
        // Taken by another fighter: gone from the road, still in this fighter's map underfoot.
        heart.OnPicked();
        // The map still lists the heart, so a press cannot go by the map alone; it has to notice
        // that the item is already taken.
        Assert.Single(w.player.collectableItems);

        Assert.True(w.player.AttackPre(AttackType.Punch, null, null));
        Assert.Equal(State.AttackPre, w.player.state);
        // Neither the other taker's OnPicked nor this press gives the player a life.
        Assert.Equal(lives, w.slot.life);
    }

    [Fact]
    public void A_picked_up_drop_comes_back_as_the_next_drop_of_its_kind_on_the_road_and_pickable()
    {
        // In the player's hands: the resting fighter's brain would walk off after the crouch.
        w.player.SwitchControl(AvatarControlType.Player);
        Item first = DropAtPlayer(ItemType.Heart);
        w.player.AttackPre(AttackType.Punch, null, null);
        StandUp();
        // Read after the first pick-up, so the later rise of one belongs to the reused heart
        // alone.
        int lives = w.slot.life;

        Item again = DropAtPlayer(ItemType.Heart);

        Assert.Same(first, again);
        // A picked-up item is inactive while it waits as a spare, so reuse has to bring back the
        // object, its art and its collider, or the drop could not be seen or taken.
        Assert.True(again.isActiveAndEnabled);
        Assert.True(again.art!.isVisible);
        Assert.True(again.cld!.enabled);
        Assert.Contains(again, w.Items());
        Assert.Equal(w.player.gameObject.position.X, again.gameObject.position.X, 3);
        Assert.False(w.player.AttackPre(AttackType.Punch, null, null));
        Assert.Equal(lives + 1, w.slot.life);
    }

    [Theory]
    // a drop picked up before, a spare never on the road
    [InlineData(true)]
    [InlineData(false)]
    public void A_drop_taken_from_the_spares_reads_as_a_fresh_copy_field_by_field(bool pickedBefore)
    {
        w.player.SwitchControl(AvatarControlType.Player);
        Item template = ItemManager.inst!.items[(int)ItemType.Heart]!;
        if (pickedBefore)
        {
            DropAtPlayer(ItemType.Heart);
            w.player.AttackPre(AttackType.Punch, null, null);
            StandUp();
        }
        Vector3 ground = Ground(2f), high = ground + new Vector3(0f, 1.2f, 0f);
        // Every spare out at once, then one more, which is a new copy: all of them fall.
        var drops = new List<Item>();
        int spares = ItemManager.inst.SparesOf(template);
        // With no spares the loop below would make a single item, and the comparison would set it
        // against itself.
        Assert.True(spares > 0);
        // The bound is inclusive: with 2 spares it makes 3 drops, and the third has to be a new
        // copy.
        for (int i = 0; i <= spares; i++) drops.Add(w.Table(high, 1).Generate(ItemType.Heart, WeaponType.None, false, null, null)!);
        // A heart picked up earlier is the next one handed out, so drops[0] is that very item in
        // the first case and an untouched spare in the second.
        Item reused = drops[0], fresh = drops[^1];
        Assert.Equal(0, ItemManager.inst.SparesOf(template));
        Assert.Equal(spares + 1, drops.Distinct().Count());
        // After one step both are still falling, so the comparison also covers the state of a fall
        // in progress.
        w.FixedSteps(1);

        var differences = new List<string>();
        // Compares the two object trees and collects each difference, so a field that reuse fails
        // to reset shows up by name in the failure message.
        FieldByField.CompareTree(fresh.gameObject, reused.gameObject, differences);
        Assert.True(differences.Count == 0, string.Join("\n", differences.Take(40)));
        Assert.Equal(fresh.gameObject.position, reused.gameObject.position);
        Assert.Same(template, reused.template);
        // Numbered as if made now: it ranks after the fighters, as the fresh one does.
        Assert.True(reused.gameObject.instanceId > w.player.gameObject.instanceId);
        // A fall of 1.2 units takes 1.2 x 2.5 = 3 steps, so both have landed well before these are
        // done.
        w.FixedSteps(5);
        Assert.Equal(ground, reused.gameObject.position);
        Assert.Equal(ground, fresh.gameObject.position);
    }

    [Fact]
    public void Drops_left_on_the_road_go_back_to_the_spares_when_the_stage_ends()
    {
        var left = new List<Item>();
        for (int i = 0; i < 3; i++) left.Add(DropAtPlayer(ItemType.Coin));
        w.stage.ClearObjs(false);
        w.Frames(1);

        Assert.Empty(w.Items());
        // Alive but inactive means the items were kept as spares, not destroyed.
        Assert.All(left, item => Assert.True(item.IsAlive() && !item.gameObject.activeSelf));
        var again = new List<Item>();
        for (int i = 0; i < 3; i++) again.Add(DropAtPlayer(ItemType.Coin));
        // Both lists are sorted by the same key, so the spares may come back in any order as long
        // as they are the same three objects.
        Assert.Equal(left.OrderBy(i => i.GetHashCode()), again.OrderBy(i => i.GetHashCode()));
        Assert.Equal(3, w.Items().Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drop_made_above_its_ground_line_falls_to_it_whether_fresh_or_reused(bool reused)
    {
        Item? kept = null;
        // Picking up a cake first puts that copy among the spares, so the next cake drop has to be
        // the same object.
        if (reused)
        {
            kept = DropAtPlayer(ItemType.Cake);
            w.player.hp = w.player.maxHp - 30;
            w.player.AttackPre(AttackType.Punch, null, null);
            w.Frames(2);
        }
        Vector3 ground = Ground(2f);
        // The table itself stands 1.2 units above its ground line. Generate gets false for a high
        // drop, so this starting height alone causes the fall, which takes 3 steps.
        LegacySys table = w.Table(ground + new Vector3(0f, 1.2f, 0f), 1);
        bool landed = false;
        Item cake = table.Generate(ItemType.Cake, WeaponType.None, false, null, () => landed = true)!;
        if (reused) Assert.Same(kept, cake);
        w.FixedSteps(5);
        Assert.True(landed);
        Assert.Equal(ground, cake.gameObject.position);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_fighter_drops_its_table_where_it_dies(bool hasTable, int drops)
    {
        AvatarController foe = w.world.AddFighter(Gang.Crowfang, 3f, -2.8f);
        // Without a table the foe's legacy is left as it was, and its death must leave nothing
        // behind.
        if (hasTable) foe.legacy = LegacyBuilder.Add(foe.gameObject, new LegacyData { droppedObjs = new[] { PropWorld.Row(ItemType.Meat) } });
        w.Frames(1);
        int before = w.Items().Count;
        foe.killer = w.player;
        foe.hp = -1;
        foe.OnDie();
        w.Frames(2);

        // Relies on new items joining the end of the list, so that skipping the earlier ones
        // leaves just this death's drops.
        List<Item> made = w.Items().Skip(before).ToList();
        Assert.Equal(drops, made.Count);
        // The checks below index the first drop, which does not exist in the case without a table.
        if (drops == 0) return;
        Assert.Equal(ItemType.Meat, made[0].type);
        Assert.Equal(new Vector3(3f, -2.8f, -2.8f), made[0].gameObject.position);
    }

    [Fact]
    public void Food_heals_a_hurt_fighter_and_gives_experience_at_full_life()
    {
        // In the player's hands: the resting fighter's brain would walk off after the crouch.
        w.player.SwitchControl(AvatarControlType.Player);
        w.player.hp = w.player.maxHp - 30;
        DropAtPlayer(ItemType.Cake);
        w.player.AttackPre(AttackType.Punch, null, null);
        // A cake heals 16, so 30 below full becomes 14 below.
        Assert.Equal(w.player.maxHp - 14, w.player.hp);
        StandUp();

        // Read after the cake and before the soda, so the 20 points come from the soda taken at
        // full life.
        int exp = w.slot.exp;
        w.player.FillHp();
        DropAtPlayer(ItemType.Soda);
        w.player.AttackPre(AttackType.Punch, null, null);
        Assert.Equal(w.player.maxHp, w.player.hp);
        Assert.Equal(exp + 20, w.slot.exp);
    }

    [Fact]
    public void An_item_out_of_the_fighters_depth_is_not_underfoot()
    {
        // Height and depth shift together, so the item still lies on the ground at the player's x
        // and only the depth of 0.6 keeps it out of reach.
        Vector3 at = w.player.gameObject.position + new Vector3(0f, -0.6f, -0.6f);
        w.Table(at, 1).Generate(ItemType.Soda, WeaponType.None, false, null, null);
        w.FixedSteps(2);
        Assert.Empty(w.player.collectableItems);
    }

    [Fact]
    public void A_dropped_item_can_no_longer_be_reached_blinks_and_is_gone_after_its_blink_time()
    {
        Item item = DropAtPlayer(ItemType.Apple);
        item.OnDropped();
        // The collider goes off at once, so nobody can pick the item up while it blinks.
        Assert.False(item.cld!.enabled);
        w.FixedSteps(30);
        Assert.True(item.IsAlive());
        w.FixedSteps(31);
        // Between steps 30 and 61 the item is destroyed; unlike a picked-up drop, it is not kept
        // as a spare.
        Assert.False(item.IsAlive());
        Assert.Empty(w.Items());
    }

    [Fact]
    public void An_item_that_falls_into_a_hole_is_gone()
    {
        GameObject go = w.scene.CreateObject("Hole");
        go.position = new Vector3(2f, -2.5f, -2.5f);
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector2(2f, 1f);
        Hole hole = go.AddComponent<Hole>();
        hole.cld = box;
        hole.depth = 1f;
        // True makes the meat start at the drop height, so it reaches the hole after about 19
        // steps.
        Item item = w.Table(new Vector3(2f, -2.5f, -2.5f), 1).Generate(ItemType.Meat, WeaponType.None, true, null, null)!;

        w.FixedSteps(20);
        // Landing only records the hole; the item is removed later, within the next 40 steps.
        Assert.Same(hole, item.droppedHole);
        w.FixedSteps(40);

        Assert.False(item.IsAlive());
        Assert.Empty(w.Items());
    }
}
