/*
 * Fills a modal box from a table and turns a button press into an action that follows the closing.
 * The Init overloads chain down: each stores its own argument, and the last one stores the table
 * and calls InitContent for the texts. InitButtons is a separate step, run from OnCreate and again
 * by Open, because it reads captions from the table. Subclasses hook in mainly by overriding
 * InitContent or the button handlers.
 */
using System.Collections;

namespace Tarnwik.Game.UI.Boxes;

/// <summary>A modal box filled from a table of <see cref="MessageBoxKeys"/>. Its action runs once it has closed.</summary>
public class UIBaseMessageBox : UIBase
{
    public bool UseTitle = true;
    public bool UseContent;
    public bool UseBtnOk = true;
    public bool UseBtnCancle;

    /// <summary>Shows the "don't ask again" switch.</summary>
    public bool UseLoginTip;
    public Label? TextTitle;
    public Label? TextContent;
    public Button? BtnOk;
    public Label? TextBtnOk;
    public Button? BtnCancel;
    public Label? TextBtnCancle;
    public Toggle? ToggleLoginTip;

    protected Action? ok_call_back;
    protected Action? cancell_call_back;
    protected string login_tip_key = "";
    protected Hashtable? hashtable;

    public bool UseBtnCancle1
    {
        get => UseBtnCancle;
        set => UseBtnCancle = value;
    }

    public bool UseLoginTipCheckbox
    {
        get => UseLoginTip;
        set => UseLoginTip = value;
    }

    public Button? OkBtn => BtnOk;

    public Button? CancelBtn => BtnCancel;

    /// <summary>Opens the plain box, without its "don't ask again" switch.</summary>
    public static void Open(Hashtable content, Action? ok, Action? cancel, Action<UIBaseMessageBox> onPoppedUp)
    {
        UIManager.instance.OpenUI<UICommonCtroller>(UIPanelType.MessageBox, Fill, view =>
            onPoppedUp((UIBaseMessageBox)view)
        );

        void Fill(UIBase view)
        {
            var box = (UIBaseMessageBox)view;
            // Must come before Init and InitButtons: the first reads it to take the tip key, the
            // second to show or hide the switch.
            box.UseLoginTip = false;
            box.Init(ok, cancel, content);
            // The captions come from the table, so the buttons are set up again now that Init has
            // stored it.
            box.InitButtons();
        }
    }

    public virtual void Init(Action? ok, Action? cancel, Hashtable? table)
    {
        cancell_call_back = cancel;
        Init(ok, table);
    }

    public virtual void Init(Action? ok, Hashtable? table)
    {
        ok_call_back = ok;
        Init(table);
    }

    public virtual void Init(Hashtable? table)
    {
        // Stored first, because TextOf and the overrides of InitContent read this field.
        hashtable = table;
        InitContent(TextOf(MessageBoxKeys.Title), TextOf(MessageBoxKeys.Message));
    }

    public virtual void InitContent(string? title, string? message)
    {
        if (UseTitle && !string.IsNullOrEmpty(title))
        {
            TextTitle?.Text = title;
        }

        if (UseContent && !string.IsNullOrEmpty(message))
        {
            TextContent?.Text = message;
        }

        if (UseLoginTip && TextOf(MessageBoxKeys.LoginTipKey) is { } key)
        {
            login_tip_key = key;
        }
    }

    public virtual void InitButtons()
    {
        BtnOk?.Node.SetActive(UseBtnOk);
        BtnCancel?.Node.SetActive(UseBtnCancle);
        UICommon.Bind(BtnOk, OnBtnOk);
        UICommon.Bind(BtnCancel, OnBtnCancle);
        // The fallback serves only a missing entry.
        TextBtnOk?.Text = TextOf(MessageBoxKeys.OkCaption) ?? "Ok";
        TextBtnCancle?.Text = TextOf(MessageBoxKeys.CancelCaption) ?? "Cancle";
        ToggleLoginTip?.Node.SetActive(UseLoginTip);
    }

    public virtual void OnBtnOk()
    {
        GameEvent.PlayGeneralButtonSound?.Invoke();
        // Handed over before CloseUI, since close() sets ok_call_back to null.
        OnCloseCallBack = ok_call_back;
        CloseUI();
    }

    public virtual void OnBtnCancle()
    {
        GameEvent.PlayCloseButtonSound?.Invoke();
        OnCloseCallBack = cancell_call_back;
        CloseUI();
    }

    public virtual void OnToggleLoginTip(bool isOn)
    {
        GameEvent.PlayGeneralButtonSound?.Invoke();
        // The check keeps a key from being listed twice; switching off leaves the list as it is.
        if (isOn && !GameValue.lst_game_login_tips_record.Contains(login_tip_key))
        {
            GameValue.lst_game_login_tips_record.Add(login_tip_key);
        }
    }

    public override void close()
    {
        hashtable = null;
        ok_call_back = cancell_call_back = null;
        base.close();
    }

    protected override void OnCreate()
    {
        if (UseLoginTip && ToggleLoginTip != null)
        {
            // Old listeners go first, so the reset to off cannot reach OnToggleLoginTip and play
            // its sound, and a second OnCreate adds no duplicate.
            ToggleLoginTip.OnValueChanged.Clear();
            ToggleLoginTip.IsOn = false;
            ToggleLoginTip.OnValueChanged.Add(OnToggleLoginTip);
        }

        base.OnCreate();
        InitButtons();
    }

    /// <summary>
    /// Gives null without a table, without the key or for a null value; other values are turned
    /// into text.
    /// </summary>
    private string? TextOf(string key) => hashtable?[key]?.ToString();
}
