/*
 * Drives the story's cutscenes and conversations and takes a picture at chosen moments of each.
 * Play runs one village world through the opening, a reply choice, the conversations in Lines and
 * the stage transition. It then calls PlayWonBoss, which opens a world of its own from a save
 * before the boss stage and fights its way to the last picture. The steps depend on their order,
 * since each wait counts on from where the step before left the world.
 */
using Tarnwik.Game.Core.Values;
using Tarnwik.Game.Story.Cutscene;

namespace Tarnwik.Playtest.Shots;

/// <summary>The opening story, the stage transition, and conversations before every back image.</summary>
public sealed class StoryShot : IShot
{
    /// <summary>Its boss speaks after a first win, and the transition brings the player home.</summary>
    private const int WonBossStage = 6;

    /// <summary>
    /// Each wait runs from the picture before it, so the four fall after 2.8, 4.2, 8.6 and 12 s of
    /// waiting; a change to one moves all that follow.
    /// </summary>
    private static readonly (string Name, double Wait)[] Opening =
    [
        ("story_opening_queen", 2.8),
        ("story_opening_gale", 1.4),
        ("story_opening_ember", 4.4),
        ("story_opening_hope", 3.4),
    ];

    /// <summary>
    /// Role is the last part of a node path under ui_conversation, and its appearance tells Play
    /// that the talk has come far enough.
    /// </summary>
    private static readonly (string Name, int Id, string Role)[] Lines =
    [
        ("story_talk", 1002, "story_ylva"),
        ("story_village", 2001, "story_brand"),
        ("story_woods", 2003, "story_yeti"),
        ("story_shore", 2005, "story_pim"),
        ("story_palace", 2009, "story_queen"),
        ("story_spring", 2010, "story_birk"),
    ];

    public IEnumerable<string> Names =>
        [
            .. Opening.Select(shot => shot.Name),
            .. Lines.Select(shot => shot.Name),
            "story_choice",
            "story_transition",
            "story_transition_talk",
        ];

    public void Play(Studio studio)
    {
        using var game = ScriptedPlayer.InVillage();
        GameValue.IsIgnoreCutScence = false;
        SceneGraph.FindComponent<TutorrailCutScencePlayer>(includeInactive: true)!.Play(null);
        foreach (var (name, wait) in Opening)
        {
            game.Wait(wait);
            studio.Take(name);
        }

        // Talk 1002 is played twice: here up to its first reply, and again as the first entry of
        // Lines, up to story_ylva.
        game.Wait(3)
            .StartTalk(1002, dimmed: true)
            .TalkThrough(until: () => game.Sees(ScriptedPlayer.FirstReply))
            .Wait(0.5);
        studio.Take("story_choice");
        game.SkipTalk();
        foreach (var (name, id, role) in Lines)
        {
            game.StartTalk(id, dimmed: true).TalkThrough(until: () => game.Sees($"ui_conversation/{role}")).Wait(2.6);
            studio.Take(name);
            game.SkipTalk();
        }

        Content.Require<Template>("stage_transition").Instantiate().GetComponent<StageCutScencePlayer>()!.Play(null);
        game.Wait(1.5);
        studio.Take("story_transition");
        PlayWonBoss(studio);
    }

    /// <summary>A first win over a boss: the transition lifts from the village as the boss's last words begin.</summary>
    private static void PlayWonBoss(Studio studio)
    {
        using var game = ScriptedPlayer.InVillage(Saves.BeforeStage(WonBossStage, heroLevel: 45));
        GameValue.IsIgnoreCutScence = false;
        game.OpenStageList().EnterStage(WonBossStage).PlayFight();
        // Waiting for the conversation itself, for 15 s at most, ties the picture to its start
        // however long the return takes.
        game.Tap($"{ScriptedPlayer.FightResult}/ButtonConfirm")
            .WaitFor("ui_conversation", withinSeconds: 15)
            .Wait(0.35);
        studio.Take("story_transition_talk");
    }
}
