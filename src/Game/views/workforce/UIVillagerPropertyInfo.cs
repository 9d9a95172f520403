namespace Tarnwik.Game.Views.Workforce;

/// <summary>The box that explains the needs, and leads to the building that meets each.</summary>
public class UIVillagerPropertyInfo : UIBasePanel
{
    /// <summary>The number of sufferers, for each need.</summary>
    public Label[] TextPropertyInfo = [];

    public override void Init()
    {
        var needs = GameUIInterface.Instance.GetVillagerPropertyStatistics().vps;
        foreach (var (label, need) in TextPropertyInfo.Zip(needs))
        {
            label.Text = $"{need.count}";
        }
    }
}
