using System.Collections;

namespace Tarnwik.Game.UI.Tips;

// The boxes for gained items and drawn heroes.
public partial class UITipController
{
    private const int HeroItemType = 3;
    private const string HeroSound = "UI_sound08";

    /// <summary>The result of a draw is shown as soon as it arrives.</summary>
    public static bool ShowTempInstantly = true;

    /// <summary>Runs after the hero boxes of a draw, and stays set.</summary>
    public static Action? ShowTempCallBack;

    // The hero last gained or now shown, and the pieces given in its place (0 for a new hero).
    public static int heroId;
    public static int heroPieceId;
    public static int heroPieceNum;

    /// <summary>Every hero gained since the last draw was shown, in order.</summary>
    private static List<HeroGain> gains = [];

    /// <summary>The draw that waits to be shown.</summary>
    private List<(int itemId, double amount)>? infos;

    public static void ClearTempCacheHeroData()
    {
        (heroId, heroPieceId, heroPieceNum) = (0, 0, 0);
        gains.Clear();
    }

    public void GainReward(List<(int itemId, double amount)>? rewards)
    {
        if (rewards is { Count: > 0 })
        {
            UIMessageBoxItemDroping.Open(rewards);
        }
    }

    /// <summary>A hero is shown only as the result of a draw.</summary>
    public void GainOneHero(int id) { }

    public void onGainHeroPic(int id, int pieceId, int pieceNum)
    {
        (heroId, heroPieceId, heroPieceNum) = (id, pieceId, pieceNum);
        gains.Add(new HeroGain(id, pieceId, pieceNum));
    }

    public void onNormalDrawHero(List<(int itemId, double amount)> drawn)
    {
        infos = drawn;
        if (ShowTempInstantly)
        {
            ShowDrawHeros(ShowTempCallBack);
        }
    }

    public void onSeniorDrawHero(List<(int itemId, double amount)> drawn) => onNormalDrawHero(drawn);

    /// <summary>Shows a box for each drawn hero, one after another, and then calls back.</summary>
    public void ShowDrawHeros(Action? callback)
    {
        if (infos is not { Count: > 0 } drawn)
        {
            callback?.Invoke();
            return;
        }

        infos = null;
        var heroes = TakeGains([.. drawn.Select(entry => entry.itemId).Where(IsHero)]);
        GameEvent.StartGameCommandSequncer?.Invoke();
        foreach (var hero in heroes)
        {
            var command = new GameCommand();
            command.action = () => OpenHeroBox(hero, command.OnExecuteFinish);
            GameEvent.AddGameCommandToSequncer?.Invoke(command);
        }

        GameEvent.ExecuteGameSequencerCmd?.Invoke(callback);
        if (heroes.Length > 0)
        {
            SimpleSoundManager.Instance.PlaySound(HeroSound);
        }
    }

    private static bool IsHero(int itemId) => DataManager.instance.GetDataById<ItemTable>(itemId)?.type == HeroItemType;

    /// <summary>Pairs each drawn hero with its own gain, from the end, since earlier gains may be of something else.</summary>
    private static HeroGain[] TakeGains(int[] heroIds)
    {
        var taken = new HeroGain[heroIds.Length];
        for (var i = heroIds.Length - 1; i >= 0; i--)
        {
            var found = gains.FindLastIndex(gain => gain.HeroId == heroIds[i]);
            taken[i] = found < 0 ? new HeroGain(heroIds[i], 0, 0) : gains[found];
            if (found >= 0)
            {
                gains.RemoveAt(found);
            }
        }

        gains.Clear();
        return taken;
    }

    private static void OpenHeroBox(HeroGain hero, Action onClosed) =>
        UIManager.instance.OpenUI<UICommonCtroller>(UIPanelType.MessageBoxHero, view =>
        {
            (heroId, heroPieceId, heroPieceNum) = hero;
            ((UIBaseMessageBox)view).Init(onClosed, null, new Hashtable { [MessageBoxKeys.HeroId] = hero.HeroId });
        });

    private readonly record struct HeroGain(int HeroId, int PieceId, int PieceNum);
}
