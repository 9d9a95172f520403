namespace Tarnwik.Game.Server;

/// <summary>Hands out the ids of villagers and sundry records.</summary>
public static class IDCreator
{
    public static int applyID()
    {
        var counter = PlayerService.Instance.idModel ?? throw new InvalidOperationException("There is no player yet.");
        return IdService.Instance.Next(counter);
    }
}
