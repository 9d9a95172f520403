using System.Collections;
using System.Text.Json;
using Tarnwik.Game.Sdk.Publisher;

namespace Tarnwik.Game.Sdk;

// The publisher's account and payment operations, and the answers of its bridge.
public sealed partial class SDKManager
{
    // The result codes whose texts caption the buttons of the login-failure box.
    private const int OkCaptionCode = 1;
    private const int CancelCaptionCode = 2;

    private Action<string, string>? _loginCallback;
    private Action? _logoutCallback;
    private Action? _bindCallback;
    private Action<string>? _productsUpdateCallback;

    /// <summary>The callback gets the account id and the token; both are empty after a failed login.</summary>
    public void SetSDKLoginCallback(Action<string, string>? callback) => _loginCallback = callback;

    public void SetSDKLogoutCallback(Action? callback) => _logoutCallback = callback;

    public void SetSDKBindCallback(Action? callback) => _bindCallback = callback;

    public void SetProductsUpdateCallback(Action<string>? callback) => _productsUpdateCallback = callback;

    public bool Initialized() => PelkoSDK.Initialized();

    public void SDKLogin(Action<string, string>? callback)
    {
        _loginCallback = callback;
        PelkoSDK.Login();
        SDKLoginRequest();
    }

    public void SDKLogout() => PelkoSDK.Logout();

    public void SDKShowUserCenter() => PelkoSDK.ShowUserCenter();

    public void SDKReportSpot(SDKPlayerInfo info) => PelkoSDK.ReportSpot(info);

    public void SDKQueryProducts() => PelkoSDK.QueryProducts();

    public void SDKPay(string content) => PelkoSDK.Pay(content);

    /// <summary>Takes the JSON of an <see cref="SDKLoginUserInfo"/>. Anything else means that the login failed.</summary>
    public void OnSDKLogin(string? content)
    {
        if (ReadLoginAnswer(content) is not { } user)
        {
            Log.Info("SDK登陆失败");
            _loginCallback?.Invoke("", "");
            OnNetMessageBoxConfirm();
            return;
        }

        Log.Info("SDK登陆成功---uid = " + user.uid);
        _loginCallback?.Invoke(user.uid ?? "", user.token ?? "");
    }

    public void OnSDKLogout(string? content)
    {
        Log.Info("SDK退出登陆成功");
        _logoutCallback?.Invoke();
    }

    public void OnSDKBindSuccess(string? content)
    {
        Log.Info("SDK绑定账号成功");
        _bindCallback?.Invoke();
    }

    public void OnSDKProductsUpdate(string? content)
    {
        Log.Info("SDK商城商品列表更新: " + content);
        if (!string.IsNullOrEmpty(content))
        {
            _productsUpdateCallback?.Invoke(content);
        }
    }

    /// <summary>The game cannot go on without a login, so both buttons quit.</summary>
    private static void OnNetMessageBoxConfirm()
    {
        var content = new Hashtable
        {
            [MessageBoxKeys.Title] = getStringDesc((int)EErrorCode.E_Title),
            [MessageBoxKeys.Message] = getStringDesc((int)EErrorCode.E_NotNetWorkCheck),
            [MessageBoxKeys.OkCaption] = getStringDesc(OkCaptionCode),
            [MessageBoxKeys.CancelCaption] = getStringDesc(CancelCaptionCode),
        };
        UIBaseMessageBox.Open(content, World.Quit, World.Quit, box =>
        {
            box.UseBtnCancle = true;
            box.InitButtons();
        });
    }

    private static string getStringDesc(int code) => UICommon.GetErrorText(code);

    private static SDKLoginUserInfo? ReadLoginAnswer(string? content)
    {
        try
        {
            return string.IsNullOrEmpty(content) ? null : JsonSerializer.Deserialize<SDKLoginUserInfo>(content);
        }
        catch (JsonException)
        {
            // Not logged: the error's text may quote the token.
            return null;
        }
    }
}
