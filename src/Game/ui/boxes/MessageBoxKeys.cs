namespace Tarnwik.Game.UI.Boxes;

/// <summary>The keys of the table that fills a message box.</summary>
public static class MessageBoxKeys
{
    public const string Title = "title";
    public const string Message = "message";
    public const string OkCaption = "btn_ok_des";
    public const string CancelCaption = "btn_cancle_des";
    public const string LoginTipKey = "login_tip_key";

    /// <summary>An int array of item ids.</summary>
    public const string Items = "items";

    /// <summary>A double array of amounts.</summary>
    public const string Amounts = "nums";
    public const string HeroId = "heroId";
}
