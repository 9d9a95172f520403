/*
 * Lets a fight run on its own when the settings ask for a test, and adds keyboard shortcuts for
 * developers. Creation subscribes the events, start loads the data and then sets up the stage, and
 * destruction unsubscribes. The shortcuts depend on the game mode and not on the test setting, so
 * they also work in an ordinary fight.
 */
namespace Tarnwik.Game.Fight;

public partial class XFightController
{
    public static bool AreDeveloperKeysOn => GameParameters.gameMode is GameMode.Testing or GameMode.Development;

    protected override void OnCreate()
    {
        if (Setting.UseTest)
        {
            RegisterDelegate();
        }
    }

    protected override void OnStart()
    {
        if (!Setting.UseTest)
        {
            return;
        }

        GameParameters.instance.InitGameSetting();
        if (AreDeveloperKeysOn)
        {
            // The fight is started from the callback because its stage and heroes are looked up in
            // the loaded tables.
            DataManager.instance.InitData(StartTestFight, GameParameters.loadTableMethod);
        }
    }

    protected override void OnDestroy()
    {
        if (Setting.UseTest)
        {
            UnRegisterDelegate();
        }
    }

    private void StartTestFight()
    {
        GameParameters.UpdateLanguage();
        Data.InitStage(Setting.TestLevel, InitHeroId);
        InitFight();
        UIManager.instance.OpenUI<UITipController>(UIPanelType.Tip);
        UIManager.instance.OpenUI<UIFightCtr>(UIPanelType.Fight);
    }

    private void ReadDeveloperKeys()
    {
        if (Keyboard.WasPressed(Key.Tab))
        {
            ToggleOffer(UIPanelType.FightChoose);
        }
        if (Keyboard.WasPressed(Key.X))
        {
            ToggleOffer(UIPanelType.FightSkillReward);
        }
        if (Keyboard.WasPressed(Key.Delete))
        {
            StopOffering();
        }
        if (Keyboard.WasPressed(Key.End) || Keyboard.WasPressed(Key.Up))
        {
            // Goes through the same event as a real result, so a second press in the same fight is
            // ignored.
            XFightEvent.OnLevelFinished?.Invoke(true);
        }
        if (Keyboard.WasPressed(Key.Home) || Keyboard.WasPressed(Key.Down))
        {
            XFightEvent.OnLevelFinished?.Invoke(false);
        }
    }

    private void ToggleOffer(UIPanelType panel)
    {
        if (openOffer?.Panel == panel)
        {
            SkillPanels.Close(panel);
        }
        else
        {
            // If the other panel is open, this offer only joins the queue and opens after that one
            // has closed.
            Earn(new Offer(panel, null));
        }
    }
}
