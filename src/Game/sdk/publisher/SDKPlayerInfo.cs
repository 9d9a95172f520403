namespace Tarnwik.Game.Sdk.Publisher;

/// <summary>A report on the player's role, sent to the publisher as JSON with these names in this order.</summary>
public sealed class SDKPlayerInfo
{
    /// <summary>The kind of report.</summary>
    public int spotType { get; set; }
    public string exRoleName { get; set; } = "";
    public string exRoleLevel { get; set; } = "";
    public string exRoleId { get; set; } = "";
    public string exRoleServer { get; set; } = "";
    public string exServerName { get; set; } = "";
    public string exVipLevel { get; set; } = "";
    public string exZone { get; set; } = "";
    public string exZoneName { get; set; } = "";
    public string exGlobalRoleId { get; set; } = "";
}
