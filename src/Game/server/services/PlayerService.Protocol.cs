/*
 * Answers account requests from the single player row. Several of them load that row, write it
 * back as it was and return it, or return null when there is no player yet. Their arguments are
 * accepted but not used.
 */
using Velmora.Comm.Message;

namespace Tarnwik.Game.Server.Services;

// The answers to the protocol's account requests. The save has no profile, so they change nothing.
public partial class PlayerService
{
    public void CheckTodayReflush(PlayerModel player) { }

    public int UpgrageWorld()
    {
        // Zero stands for success here, and a save without a player gives the not-found code.
        if (DBManager.Instance.HaveRow<PlayerModel>())
        {
            return 0;
        }

        Log.Warning("could not found player");
        return TipConst.SCODE_COMMON_PLAYER_NOT_FOUND;
    }

    public PlayerModel? AddRenown(int value) => DBManager.Instance.FirstRecord<PlayerModel>();

    public PlayerModel? GMUpgrageWorld() => rewritePlayer();

    public PlayerModel? ChangeNickname(string name) => rewritePlayer();

    public PlayerModel? Transsexual() => rewritePlayer();

    public PlayerModel? ChangeLocation(string location) => rewritePlayer();

    public MsgPlayerInfoResponse MakePlayerResponse()
    {
        // The info is a new object that is not filled from the save, so the response and both log
        // lines carry its initial values.
        var info = new PlayerInfo();
        Log.Info($"MakePlayerResponse> json:{info} -----------");
        Log.Info($"MakePlayerResponse> pid:{info.PlayerId} level:{info.WorldLevel}-----------");
        return new MsgPlayerInfoResponse { Info = info };
    }

    /// <summary>
    /// Saves the row without a change, and skips the write when there is none.
    /// </summary>
    private static PlayerModel? rewritePlayer()
    {
        var player = DBManager.Instance.FirstRecord<PlayerModel>();
        if (player is not null)
        {
            DBManager.Instance.UpdateModel(player);
        }

        return player;
    }
}
