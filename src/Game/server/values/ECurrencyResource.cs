namespace Tarnwik.Game.Server.Values;

/// <summary>The currencies of the shared protocol.</summary>
public enum ECurrencyResource
{
    GoldIngot = 0,
    SilverCoin = 1,
    Experience = 2,
    Knowledge = 3,
    AptitudeExp = 4,
    VIPExp = 5,
    TongBao = 6,
    Friendship = 7,
}
