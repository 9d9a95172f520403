/*
 * Tests how the result of a fight is paid and recorded, and what it opens. A test sends
 * Request_ChallengeFinish with the stage, whether it was won, the waves repelled, the share of
 * health left and the seconds it took, then reads the raised events and the stage rows through the
 * facade. Star rewards are claimed separately, and AssertRefused checks that a refused claim
 * raises one code and changes no saved row.
 */
using static Tarnwik.Game.Core.Events.GameRequestEvent;
using static Tarnwik.Game.Server.Values.EErrorCode;
using static Tarnwik.Playtest.Support.SmallVillage;
using static Tarnwik.Playtest.Support.TestServer;

namespace Tarnwik.Game.Tests.Server;

public sealed class StageTests : ServerTest
{
    [Fact]
    public void A_lost_fight_pays_its_repelled_waves_and_opens_nothing()
    {
        Start();

        Assert.Equal(
            ["ChallengeFinishReward([(101, 20)])"],
            EventsOf(() => Request_ChallengeFinish!(1, false, 2, 0.9, 45))
        );

        Server.Restart();
        var stage = Ask.GetAllStage().Single();
        // The time of a lost fight is kept, but its 0.9 health is not: hpRate stays 0, so a loss
        // earns no star.
        Assert.Equal((false, 45, 0, 0), (stage.Challenge, stage.defenceTime, stage.hpRate, stage.RewardFirst));
        Assert.Equal(E_StageNotUnlock, Ask.CanStageChallenge(2).code);
    }

    [Fact]
    public void A_first_win_opens_its_buildings_and_the_next_stage()
    {
        Start();
        bool? wasWonWhenPaid = null;
        // Keeps the answer of the first payment only. It must be false and not null, which proves
        // both that the event came and that it came before the stage was marked as won.
        GameDataEvent.ChallengeFinishReward += _ => wasWonWhenPaid ??= Ask.IsStageChallegeSuccess(1);

        Request_ChallengeFinish!(1, true, 9, 0.6, 80);

        Assert.False(wasWonWhenPaid);
        Assert.Equal("ChallengeFirstStageFinished(1)", Server.Events[^1]);
        Assert.True(Building(Sawmill).isActivite());
        Assert.True(Building(Hospital).isChallenge());
        // The refusal is now about the campfire's level, no longer about a locked stage, so the
        // win did open stage 2.
        Assert.Equal(new(E_StageBuildingLevelLimit, Campfire, 2), Ask.CanStageChallenge(2));

        // Winning again with 0.3 health in 10 seconds pays nothing for zero waves and must not
        // replace the better 0.6 and 80, which are checked after the restart.
        Assert.Equal(["ChallengeFinishReward([])"], EventsOf(() => Request_ChallengeFinish!(1, true, 0, 0.3, 10)));
        Request_ChallengeFinish!(2, true, 0, 1, 10);
        Server.Restart();
        Assert.True(Building(Hospital).isUnlock());
        Assert.Equal((0.6, 80), (Ask.GetAllStage()[0].hpRate, Ask.GetAllStage()[0].defenceTime));
    }

    [Fact]
    public void The_result_of_a_fight_whose_stage_is_not_open_is_a_fault_even_with_the_trace_off()
    {
        Start();
        Server.World.ExpectError("cannot find StageModel,stageId:3");

        // The prologue has no stage row either, but it must not log the fault that stage 3 logs
        // below.
        Request_ChallengeFinish!(MathUtils.ZeroStageId, true, 3, 1, 10);
        Assert.Equal(E_StageNotUnlock, Ask.CanStageChallenge(3).code);
        Assert.False(Server.World.HasLogged("cannot find StageModel"));

        Assert.Equal(["ChallengeFinishReward([])"], EventsOf(() => Request_ChallengeFinish!(3, true, 3, 1, 10)));
        Assert.True(Server.World.HasLogged("cannot find StageModel,stageId:3"));
    }

    [Fact]
    public void The_prologue_is_answered_with_no_reward()
    {
        Start();

        Assert.Equal(
            ["ChallengeFinishReward([])"],
            EventsOf(() => Request_ChallengeFinish!(MathUtils.ZeroStageId, true, 3, 1, 10))
        );
        Assert.Single(Ask.GetAllStage());
    }

    [Fact]
    public void The_preview_of_a_won_fight_holds_the_last_wave_that_is_paid()
    {
        Start();

        Request_ChallengeFinish!(1, true, 3, 1, 10);

        // The preview names boxes and the event what was paid: 2 wood boxes beside 20 of item 101,
        // and 1 diamond box beside 5 of item 1001.
        Assert.Equal([(WoodBox, 2), (DiamondBox, 1)], Ask.GetStageItemRewardPreview(1, 3));
        Assert.Contains("ChallengeFinishReward([(101, 20), (1001, 5)])", Server.Events);
    }

    [Fact]
    public void Each_earned_star_is_paid_once()
    {
        Start();
        Server.World.ExpectError("not gain starReward");
        // Health of 0.6 earns star 2 but not star 3. Star 4 does not exist and is refused with the
        // code for a reward already gained.
        Request_ChallengeFinish!(1, true, 0, 0.6, 10);
        AssertRefused(E_StageStarNoReward, () => Request_GainStageReward!(1, 3));
        AssertRefused(E_AlreadyGainReward, () => Request_GainStageReward!(1, 4));

        Assert.Equal(["GainReward([(101, 10)])"], EventsOf(() => Request_GainStageReward!(1, 2)));
        // A better win earns the last star, but must not make star 2 payable again, not even after
        // a restart.
        Request_ChallengeFinish!(1, true, 0, 0.95, 10);

        Server.Restart();
        AssertRefused(E_AlreadyGainReward, () => Request_GainStageReward!(1, 2));
        Assert.Equal((true, false), (Ask.IsPerfectChallenge(1), Ask.CanQuickChallenge(1)));
    }

    [Theory]
    [InlineData("[[30],[60,5001],[90,5001]]")]
    [InlineData("[[30,0],[60,5001],[90,5001]]")]
    public void A_star_whose_cell_names_no_reward_stays_claimable(string cell)
    {
        Start(tables => tables.Row<levelTable>(1).starRewardData = cell);
        Server.World.ExpectError("starReward");
        // Health of 0.3 just reaches the 30 of the first star, whose cell has no reward or the
        // reward 0.
        Request_ChallengeFinish!(1, true, 0, 0.3, 10);

        AssertRefused(E_AlreadyGainReward, () => Request_GainStageReward!(1, 1));

        // The refused claim has not marked the star as paid, so its box still shows as waiting.
        Assert.True(Ask.HasStarBoxCanGain());
    }

    [Fact]
    public void A_first_win_goes_through_when_the_next_stage_is_saved_already()
    {
        Start();
        // Creates the row of stage 2 before the win that would open it. The list at the end must
        // hold it once, not twice.
        StageService.Instance.createStage(2);

        WinStages(1);
        Server.Restart();

        Assert.Equal([true, false], Ask.GetAllStage().Select(stage => stage.Challenge));
    }
}
