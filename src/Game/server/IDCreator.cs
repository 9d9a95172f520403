namespace Tarnwik.Game.Server;

/// <summary>Hands out the ids of villagers and sundry records.</summary>
public static class IDCreator
{
    public static int applyID() => IdService.Instance.Next(PlayerService.Instance.idModel);
}
