namespace Tarnwik.Game.Sdk.Publisher;

/// <summary>The publisher's answer to a successful login.</summary>
public sealed class SDKLoginUserInfo
{
    public string? uid { get; set; }

    /// <summary>A secret: never log it.</summary>
    public string? token { get; set; }
}
