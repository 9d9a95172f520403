namespace Tarnwik.Game.Core.Records;

/// <summary>The answer to an authentication request.</summary>
public class AuthResp
{
    public string? result;
}
