using Tarnwik.Game.Core.Assets;
using Tarnwik.Game.UI;

namespace Tarnwik.Playtest.Support;

/// <summary>The real fight on the shipped tables and a real server, without its screens.</summary>
public sealed class TestFight : ISkillPanels, IDisposable
{
    public const int Ylva = 3001;
    public const int Brand = 3002;
    public const int Nessa = 3003;
    public const int Torvald = 3004;
    public const int Edda = 3005;
    public const int Pim = 3006;

    /// <summary>The seconds within which any stage must come to an end.</summary>
    private const int LongestFight = 600;

    private readonly TestServer server = TestServer.OnShippedTables();
    private readonly Camera screen = new Node("Screen").AddComponent<Camera>();
    private (UIPanelType Panel, Action Close)? open;

    public TestFight(int seed = 1)
    {
        Chance.Reseed(seed);
        screen.Layers.Add(Node.DefaultLayer);
        GameRequestEvent.Request_ChallengeFinish += (_, isWin, _, wall, _) => Results.Add((isWin, wall));
    }

    public TestWorld World => server.World;
    public XFightController Controller { get; private set; } = null!;
    public IReadOnlyList<XFightEnemy> Enemies => Controller.enemyMgr.Enemies;
    public List<XFightHero> Heroes => Controller.heroMgr.lstHeros;

    /// <summary>What was sent to the server, with the share of the wall that was left.</summary>
    public List<(bool IsWin, double Wall)> Results { get; } = [];

    /// <summary>The skills on the open panel; empty when none is open.</summary>
    public List<int> Offered { get; private set; } = [];

    /// <summary>How many bosses' rewards have been shown.</summary>
    public int Chests { get; private set; }

    /// <summary>Takes a skill that brings a hero in, if there is one, as a player soon learns to.</summary>
    public static int SensiblePick(List<int> skills) => skills.MinBy(id => Row<skillTable>(id).requirement.Count > 0);

    public static T Row<T>(int id)
        where T : Table, new() => DataManager.instance.GetDataById<T>(id)!;

    public TestFight Own(int level, params int[] heroIds)
    {
        foreach (var id in heroIds)
        {
            Current.Game.addHero(HeroService.Instance.create(id)!);
            Current.Game.getHero(id)!.HModel.Level = level;
        }

        return this;
    }

    /// <summary>Sets a fight up as the fight screen does.</summary>
    public TestFight Begin(int stageId)
    {
        var (data, setting) = (XFightData.instance, XFightSetting.DefaultSetting);
        data.InitStage(stageId, Ylva);
        if (!data.IsZeroStage())
        {
            StageService.Instance.createStage(stageId);
        }

        Node? field = null;
        var address = data.IsZeroStage() ? setting.fightZeroObjAddressble : setting.fightObjAddressble;
        GameMainFactory.Instance.CreateSpecialUI(address, node => field = node);
        World.Until(() => field != null);

        field!.SetParent(null);
        Controller = field.GetComponent<XFightController>()!;
        Controller.SkillPanels = this;
        UICommon.InsertCameraStack(screen, Controller.cameraFight, 1);
        Controller.RegisterDelegate();
        Controller.InitFight();
        XFightEvent.OnFightInited!();
        XFightEvent.StartFight!();
        World.Until(() => !Controller.heroMgr.IsFielding);
        return this;
    }

    /// <summary>A field without waves, on which only the heroes of the given skills fire.</summary>
    public TestFight BeginEmpty(params int[] skills)
    {
        Begin(1).Controller.enemyMgr.StopAllRoutines();
        XFightEvent.CheckBossReward = null;
        Heroes[0].AutoFire = skills.Any(id => Row<skillTable>(id).skillGroup == (int)Heroes[0].skillGroup);
        return Teach([.. skills.Where(id => id != (int)skillEnum.ArcaneMissile)]);
    }

    public TestFight Teach(params int[] skills)
    {
        foreach (var skill in skills)
        {
            XFightEvent.AddSkillToPool!(skill);
            World.Until(() => !Controller.heroMgr.IsFielding);
        }

        return this;
    }

    /// <summary>Places a monster, measured from the middle of the field; the wall line is near y = -2.</summary>
    public XFightEnemy Spawn(int monsterId, float x = 0, float y = 2, bool walks = true)
    {
        XFightEnemy? enemy = null;
        Controller.enemyMgr.SpawnEnemy(monsterId, XFightData.ExtraWave, Place);
        World.Until(() => enemy != null);
        return enemy!;

        void Place(XFightEnemy? made)
        {
            enemy = made!;
            enemy.Node.Position = Controller.Node.Position + new Vector3(x, y, 0);
            enemy.MoveSpeed = walks ? enemy.MoveSpeed : 0;
            XFightData.instance.OnGenerateMonster(XFightData.ExtraWave, monsterId);
        }
    }

    /// <summary>Takes one skill of an open choice, or all of a reward.</summary>
    public void Answer(Func<List<int>, int> pick)
    {
        if (open is var (panel, _))
        {
            var taken = panel == UIPanelType.FightChoose ? [pick(Offered)] : Offered;
            Close(panel);
            taken.ForEach(XFightEvent.AddSkillToPool!);
        }
    }

    /// <summary>Runs, answering every offer, until the condition holds.</summary>
    public void PlayUntil(Func<bool> condition, Func<List<int>, int> pick) =>
        World.Until(
            () =>
            {
                Answer(pick);
                return condition();
            },
            LongestFight
        );

    /// <summary>Plays a stage to its result and a little beyond, and closes it.</summary>
    public (bool IsWin, double Wall) Play(int stageId, Func<List<int>, int> pick)
    {
        var before = Results.Count;
        Begin(stageId).PlayUntil(() => Results.Count > before, pick);
        World.Seconds(2);
        End();
        return Results[before];
    }

    public void End()
    {
        Controller.Hide();
        Controller.UnRegisterDelegate();
        Controller.OnRecycle();
    }

    public void Open(UIPanelType panel, List<int> skills, Action onClosed)
    {
        (open, Offered) = ((panel, onClosed), skills);
        Chests += panel == UIPanelType.FightSkillReward ? 1 : 0;
    }

    public void Close(UIPanelType panel)
    {
        var close = open?.Close;
        (open, Offered) = (null, []);
        close?.Invoke();
    }

    public void Dispose() => server.Dispose();
}
