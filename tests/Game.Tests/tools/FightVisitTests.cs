/*
 * Lets FightVisit play by itself from a full save in the village into a fight, while the test only
 * waits and watches the screens. The visit has to be begun after the main screen is up.
 */
using Tarnwik.Game.Fight;
using Tarnwik.Game.Tools;

namespace Tarnwik.Game.Tests.Tools;

public sealed class FightVisitTests
{
    [Fact]
    public void A_visit_taps_its_way_from_the_village_into_a_won_stage_s_fight_and_takes_the_skills_on_offer()
    {
        using var game = ScriptedPlayer
            .Start(_ => Saves.Write(Saves.Full + Saves.PastTheGuide))
            .WaitForVillage()
            .WaitFor("ui_main");
        var visit = FightVisit.Begin(villageSeconds: 2);

        game.WaitUntil(() => ScriptedPlayer.FightScreen is { IsRunning: true }, withinSeconds: 60);
        // The test taps nothing here, so the choice panel can close within 5 seconds only if the
        // visit picks a skill.
        game.WaitUntil(() => UIManager.instance.IsOpenPanel(UIPanelType.FightChoose), withinSeconds: 120)
            .WaitUntil(() => !UIManager.instance.IsOpenPanel(UIPanelType.FightChoose), withinSeconds: 5);

        Assert.True(visit.HasEntered);
        // IsPassed shows that the stage entered had been won before; the message names the stage
        // if not.
        Assert.True(XFightData.instance.IsPassed, $"entered stage {XFightData.instance.StageId}, not won yet");
        Assert.True(ScriptedPlayer.FightScreen is { IsRunning: true });
    }
}
