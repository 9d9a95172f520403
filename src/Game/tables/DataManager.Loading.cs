namespace Tarnwik.Game.Tables;

public sealed partial class DataManager
{
    /// <summary>Loads an asset for the length of the callback, which gets null if that fails.</summary>
    public static void LoadAssetAsny<T>(string address, Action<T?> callback)
        where T : class, IAsset<T> => Content.Load<T>(address, asset =>
        {
            callback(asset);
            Content.Release<T>(address);
        });

    /// <summary>Starts reading the packed tables on another core, so that <see cref="InitData"/> finds them read.</summary>
    public static void ReadAhead(EnumLoadTableMethod method)
    {
        if (method == EnumLoadTableMethod.PackedAssetLoad)
        {
            Content.ReadAhead<GameData>(ExcelConfig.game_data);
        }
    }

    /// <summary>Starts loading the tables and returns at once.</summary>
    /// <param name="callback">Runs once every table is registered, and never if one fails.</param>
    /// <param name="onFailure">Gets the reason, already logged, to show. Without it the game stops with the reason.</param>
    public void InitData(Action? callback, EnumLoadTableMethod method, Action<string>? onFailure = null)
    {
        if (method == EnumLoadTableMethod.PackedAssetLoad)
        {
            Content.Load<GameData>(ExcelConfig.game_data, OnPackedAsset, OnPackedAssetFailed);
        }
        else if (method == EnumLoadTableMethod.DirectLoad)
        {
            Register(null);
        }

        void OnPackedAsset(GameData data)
        {
            Log.Info("load game_data sunc ");
            Register(data);
            Content.Release<GameData>(ExcelConfig.game_data);
        }

        void OnPackedAssetFailed(string reason)
        {
            Log.Error("load game_data error ");
            Fail(reason, onFailure);
        }

        void Register(GameData? data)
        {
            var tables = Tables ?? throw new InvalidOperationException("The scene has no TableManager.");
            tables.Init(OnRegistered, data);

            void OnRegistered(bool succeeded)
            {
                if (succeeded)
                {
                    callback?.Invoke();
                }
                else
                {
                    Fail(tables.Failure, onFailure);
                }
            }
        }
    }

    private static void Fail(string? reason, Action<string>? onFailure)
    {
        string message = $"The game's tables could not be loaded: {reason}.";
        if (onFailure is null)
        {
            World.Fail(message);
            return;
        }

        Log.Error(message);
        onFailure(message);
    }
}
