/*
 * Checks the questions a team answers about its members: who is hurt, who may take an item, who
 * stands furthest ahead and who has the most bonus points. Tests fill the team through Member,
 * which adds Justice fighters to a two-player world and can tie one to a player, and then ask
 * world.registry.team. Ties are settled by the order in which members joined, so the order of the
 * Member calls matters.
 */
namespace JusticeRoad.Game.Tests.Course;

public sealed class TeamTests : IDisposable
{
    readonly GameWorld world = new(players: 2);

    public void Dispose() => world.Dispose();

    Team team => world.registry.team;

    /// <summary>
    /// The defaults give a fighter at full life, 64 of 64, with no player behind it. The values are
    /// written after the frame has run, so the newest member holds exactly what the test passed in.
    /// </summary>
    AvatarController Member(float x = 0f, int hp = 64, int maxHp = 64, int level = 1, CharacterType type = CharacterType.Brask, int slot = -1)
    {
        AvatarController f = world.AddFighter(Gang.Justice, x);
        f.uiName = type;
        world.Frames(1);
        f.hp = hp;
        f.maxHp = maxHp;
        f.level = level;
        // A slot of 0 or 1 links fighter and player in both directions; the default of -1 leaves
        // the fighter without a player.
        if (slot >= 0)
        {
            f.player = world.registry.players[slot];
            world.registry.players[slot].avatar = f;
        }
        return f;
    }

    /// <summary>
    /// A member at -1 life does not count as live, so the team acts as empty: the "all" questions
    /// hold with nobody to contradict them, and the searches find nothing.
    /// </summary>
    [Fact]
    public void With_no_live_member_the_questions_answer_their_defaults()
    {
        Member(hp: -1);
        Assert.True(team.IsAllFullHp());
        Assert.True(team.IsAllFullLevel());
        Assert.True(team.IsYouAllowToGetItem(world.AddFighter(Gang.Justice, 0f), null));
        Assert.False(team.IsContainCharacter(CharacterType.Brask));
        Assert.Null(team.GetTeamMate(CharacterType.Brask));
        Assert.Null(team.IsSomeOneInDanger());
        Assert.Null(team.GetBonusChampion());
        Assert.Null(team.GetMostFront());
        Assert.Null(team.IsSomeOneRestLife());
    }

    [Theory]
    [InlineData(64, 64, true)]
    [InlineData(63, 64, false)]
    public void Full_life(int hp, int maxHp, bool full)
    {
        // This first member is at full life, so the second one alone decides the answer.
        Member();
        Member(hp: hp, maxHp: maxHp);
        Assert.Equal(full, team.IsAllFullHp());
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void Full_level_means_level_five_or_above(int level, bool full)
    {
        // Level 6 already passes, so the answer turns on the second member: 5 passes and 4 does
        // not.
        Member(level: 6);
        Member(level: level);
        Assert.Equal(full, team.IsAllFullLevel());
    }

    [Theory]
    [InlineData(100, 20, false)] // exactly a fifth is not in danger
    [InlineData(100, 19, true)]
    [InlineData(100, 0, false)]  // nor is a fighter at 0
    [InlineData(100, 1, true)]
    public void Danger_is_life_above_zero_and_below_a_fifth(int maxHp, int hp, bool inDanger)
    {
        AvatarController f = Member(hp: hp, maxHp: maxHp);
        Assert.Equal(inDanger ? f : null, team.IsSomeOneInDanger());
    }

    [Fact]
    public void One_player_may_always_take_the_item()
    {
        // With the player count at 1 the comparison of need is skipped: 64 life against a mate's 1
        // would otherwise be refused, as 64 against 10 is below.
        world.config.player = 1;
        AvatarController me = Member(hp: 64);
        Member(hp: 1);
        Assert.True(team.IsYouAllowToGetItem(me, null));
    }

    /// <summary>
    /// Both members have a maxHp of 64, so the one with less life is also the one with the smaller
    /// share left.
    /// </summary>
    [Theory]
    [InlineData(64, 64, true)]  // equal need: both may take it
    [InlineData(64, 10, false)] // the other needs it more
    [InlineData(10, 64, true)]
    public void The_neediest_member_takes_the_item(int myHp, int otherHp, bool allowed)
    {
        AvatarController me = Member(hp: myHp);
        Member(hp: otherHp);
        Assert.Equal(allowed, team.IsYouAllowToGetItem(me, null));
    }

    [Fact]
    public void A_needier_mate_without_a_brain_does_not_keep_the_item_from_you()
    {
        AvatarController me = Member(hp: 64);
        AvatarController other = Member(hp: 10);
        Assert.False(team.IsYouAllowToGetItem(me, null));
        // Only the mate's ai changes between the two questions, so its absence alone turns the
        // refusal into a yes, even with the mate still at 10 life.
        other.ai = null;
        Assert.True(team.IsYouAllowToGetItem(me, null));
    }

    /// <summary>
    /// Both start level at x 5 and 3 points, where champion and front go to the first member but
    /// GetTeamMate gives the last. One more point, 4 against 3, and one more unit, 6 against 5,
    /// then hand both titles to the second.
    /// </summary>
    [Fact]
    public void The_first_of_equal_champions_and_front_members_wins_and_the_last_mate_of_a_kind()
    {
        AvatarController a = Member(x: 5f, slot: 0, type: CharacterType.Tovin);
        AvatarController b = Member(x: 5f, slot: 1, type: CharacterType.Tovin);
        world.registry.players[0].bonusPoint = 3;
        world.registry.players[1].bonusPoint = 3;

        Assert.Same(world.registry.players[0], team.GetBonusChampion());
        Assert.Same(a, team.GetMostFront());
        Assert.Same(b, team.GetTeamMate(CharacterType.Tovin));
        Assert.True(team.IsContainCharacter(CharacterType.Tovin));

        world.registry.players[1].bonusPoint = 4;
        b.gameObject.position = new System.Numerics.Vector3(6f, -2.5f, -2.5f);
        Assert.Same(world.registry.players[1], team.GetBonusChampion());
        Assert.Same(b, team.GetMostFront());
    }

    /// <summary>
    /// Having a player in the team is not enough: no points are given here, so the search must
    /// return null and not the only candidate.
    /// </summary>
    [Fact]
    public void No_bonus_points_make_no_champion()
    {
        Member(slot: 0);
        Assert.Null(team.GetBonusChampion());
    }
}
