namespace Tarnwik.Playtest.Shots;

/// <summary>The screens of a fight with a boss, from its banner to its result, and of a defeat.</summary>
public sealed class FightScreenShot : IShot
{
    private const int BossStage = 12;

    /// <summary>High enough to win whatever is offered.</summary>
    private const int HeroLevel = 45;

    /// <summary>Its boss, Old Grumble, is the first that a player meets.</summary>
    private const int FirstBossStage = 6;

    private const int OldGrumble = 13;

    /// <summary>Seconds for which the boss warning stays, and a little more.</summary>
    private const double BossWarningSeconds = 3.2;

    /// <summary>The panels that pause a fight, each opened as a boss arrives and closed again.</summary>
    private static readonly (string Name, Action<ScriptedPlayer> Open, string Close)[] BossUnderPanels =
    [
        ("battle_boss_choice", _ => XFightEvent.OnLevelUp!(false), "ui_fight_choose/Card1"),
        ("battle_boss_book", game => game.Tap("ui_battle/ButtonPictorial"), "Book/ButtonClose"),
        ("battle_boss_retreat", game => game.Tap("ui_battle/ButtonBox"), "ButtonContinue"),
    ];

    public IEnumerable<string> Names =>
        [
            "battle_banner",
            "battle_notice",
            "battle_choice",
            "battle_boss",
            "battle_running",
            "battle_numbers",
            "battle_pause",
            "battle_chest",
            "battle_chest_open",
            "battle_victory",
            "battle_defeat",
            "battle_defeat_later",
            "battle_advice",
            .. BossUnderPanels.Select(panel => panel.Name),
        ];

    public void Play(Studio studio)
    {
        using var game = ScriptedPlayer.InVillage(Saves.Full);
        GameUIInterface.Instance.GetAllHero().ForEach(hero => hero.HModel.Level = HeroLevel);
        game.OpenStageList().TapOnStage(BossStage, "ButtonEnter").Wait(1.2);
        studio.Take("battle_banner");
        game.FightUntil(() => game.Sees("ui_battle_new_monster")).Wait(0.4);
        studio.Take("battle_notice");
        game.WaitFor("ui_fight_choose").Wait(0.55);
        studio.Take("battle_choice");
        game.FightUntil(() => game.Sees("Hero3/Face") && game.Sees("ui_battle/CountDown"));
        studio.Take("battle_running");
        HitTheFarthestMonster(game);
        studio.Take("battle_numbers");

        PlayBoss(game, studio);
        game.PlayFight().Wait(1.5);
        studio.Take("battle_victory");

        // A real defeat, where the wall falls; a retreat would leave it whole under the result.
        GameUIInterface.Instance.GetAllHero().ForEach(hero => hero.HModel.Level = 1);
        game.LeaveFight().EnterStage(BossStage).PlayFight().Wait(1);
        studio.Take("battle_defeat");
        game.Wait(5);
        studio.Take("battle_defeat_later");
        game.Tap("ButtonGetWay").Wait(0.5);
        studio.Take("battle_advice");
        PlayBossUnderPanels(studio);
    }

    /// <summary>The boss warning goes on under each panel that pauses the fight, for the rest of its time.</summary>
    private static void PlayBossUnderPanels(Studio studio)
    {
        using var game = ScriptedPlayer.InVillage(Saves.BeforeStage(FirstBossStage, heroLevel: 1));
        game.OpenStageList().EnterStage(FirstBossStage);
        XFightController.instance.enemyMgr.StopAllRoutines();
        foreach (var (name, open, close) in BossUnderPanels)
        {
            XFightEvent.OnMonsterSpawn!(1, OldGrumble);
            open(game);
            game.Wait(0.6);
            studio.Take(name);
            game.Tap(close).Wait(BossWarningSeconds);
        }
    }

    /// <summary>A quick run of hits on the monster nearest the top bar, whose numbers must stack under the bar.</summary>
    private static void HitTheFarthestMonster(ScriptedPlayer game)
    {
        var farthest = XFightController.instance.enemyMgr.Enemies.MaxBy(enemy => enemy.Node.Position.Y)!;
        foreach (var damage in (string[])["-190", "-2480", "-372", "-99"])
        {
            GameEvent.OnBloodTip!(farthest.GetPosition() - Vector3.UnitY, damage);
        }

        game.Wait(0.25);
    }

    private static void PlayBoss(ScriptedPlayer game, Studio studio)
    {
        game.FightUntil(() => game.Sees("BossWarning")).Wait(0.75);
        studio.Take("battle_boss");
        game.FightUntil(() => !game.Sees("BossWarning") && game.CanTap("ui_battle/ButtonBox"));
        game.Tap("ui_battle/ButtonBox").Wait(0.5);
        studio.Take("battle_pause");
        game.Tap("ButtonContinue");

        game.FightUntil(() => game.Sees("ui_fight_skill_reward")).Wait(0.6);
        studio.Take("battle_chest");
        game.Tap("ui_fight_skill_reward/ButtonBox").Wait(0.85);
        studio.Take("battle_chest_open");
        game.Tap("ui_fight_skill_reward/ButtonConfirm");
    }
}
