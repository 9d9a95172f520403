namespace Tarnwik.Game.Tests.Views;

/// <summary>Writes down, as they happen, the sounds, tips, panel openings and requests that the panels make.</summary>
public sealed class PanelSteps
{
    private readonly List<string> heard = [];

    public PanelSteps()
    {
        GameEvent.PlayClickButtonSound += () => heard.Add("click");
        GameEvent.PlayGeneralButtonSound += () => heard.Add("general");
        GameEvent.PlayCloseButtonSound += () => heard.Add("close");
        GameEvent.PlayClickButtonSpecialSound += name => heard.Add(name);
        GameEvent.OnTipString += text => heard.Add($"tip {text}");
        UIManager.OnBeforeOpenUI += type => heard.Add($"open {type}");
        GameRequestEvent.Request_UpgradeBuilding += (_, _) => heard.Add("upgrade");
        GameRequestEvent.Request_UnlockBuilding += _ => heard.Add("construct");
        GameRequestEvent.Request_DispathcerVillager += (_, isSent) => heard.Add(isSent ? "send" : "recall");
    }

    /// <summary>What was heard since the last call.</summary>
    public List<string> Take()
    {
        List<string> taken = [.. heard];
        heard.Clear();
        return taken;
    }
}
