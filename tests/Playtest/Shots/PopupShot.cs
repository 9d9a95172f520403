namespace Tarnwik.Playtest.Shots;

/// <summary>The boxes and tips that any screen may raise, and the console.</summary>
public sealed class PopupShot : IShot
{
    private const int Wood = 101;
    private const int Brand = 3002;
    private const int Edda = 3005;

    public IEnumerable<string> Names =>
        [
            "popup-message-box",
            "popup-toast",
            "popup-reward-box",
            "popup-resource-tip",
            "popup-new-hero",
            "popup-new-hero-tokens",
            "popup-console",
            "popup-reward-box-full",
        ];

    public void Play(Studio studio)
    {
        using var game = ScriptedPlayer.OnBareInterface();
        ShowMessages(game, studio);
        ShowRewards(game, studio);
        game.OpenConsole().Type("Command", "additem 101 500").Tap("ButtonTests").Wait(0.5);
        studio.Take("popup-console");
        game.Tap("ButtonRewardBox").Wait(6);
        studio.Take("popup-reward-box-full");
    }

    private static void ShowMessages(ScriptedPlayer game, Studio studio)
    {
        Game.Sdk.SDKManager.Instance.OnSDKLogin("");
        game.Wait(0.5);
        studio.Take("popup-message-box");
        UIManager.instance.CloseUI(UIPanelType.MessageBox);

        game.Wait(0.5);
        TipUtils.tip(EErrorCode.E_CannotUpgradeCondition);
        TipUtils.tip(EErrorCode.E_CannotArowCondition);
        game.Wait(0.6);
        GameEvent.OnFlutterTip!(Vector3.Zero, "+12", true, UIConst.Atlas_Item, "item_wood");
        game.Wait(0.3);
        studio.Take("popup-toast");
        game.Wait(3);
    }

    private static void ShowRewards(ScriptedPlayer game, Studio studio)
    {
        GameDataEvent.GainReward!([(Wood, 1250), (103, 40), (1001, 50), (1008, 1)]);
        game.Wait(1.2);
        studio.Take("popup-reward-box");
        game.Tap(game.Find("Items").Children[0]).Wait(0.3);
        studio.Take("popup-resource-tip");
        game.Tap("ButtonOk").Wait(0.5);

        Array.ForEach([Edda, Brand, Edda], DropService.Instance.dropHero);
        GameDataEvent.NormalDrawHero!([(Brand, 1), (Edda, 1)]);
        game.Wait(1.6);
        studio.Take("popup-new-hero");
        game.Tap("Scrim").Wait(2.2);
        studio.Take("popup-new-hero-tokens");
        game.Tap("Scrim").Wait(1);
    }
}
