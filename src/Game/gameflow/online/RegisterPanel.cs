/*
 * Shows the form for binding a cloud-save account, or the account already bound, and carries out
 * the binding. Awake fills the control fields, and Start then picks the page from HttpMgr.IsBound.
 * A click on buttonRegister goes through OnClick to Bind, which sends nothing until FormFault
 * returns null. The reply callback stores the password and the account and hides the panel on
 * success; after any other reply nothing is stored and the panel stays open.
 */
using Engine.UI;
using Game.framework;
using Game.ui;

namespace Game.gameflow;

/// <summary>
/// Binding the cloud-save account: page "has" asks for the account and the password twice;
/// page "no" shows the bound account (unbinding is not offered). The account and the password
/// are stored only when the service accepts them; the password goes to the credential store.
/// </summary>
public sealed class RegisterPanel : BasePanel
{
    public Text? titlename, username;
    public InputField? userid, password, passwordok;
    public Button? buttonRegister, buttonCancel;
    public SheetShow? sheetshow;

    /// <summary>
    /// These names must match the lookups in Awake and the cases in OnClick; "close" has no field
    /// because only OnClick uses it.
    /// </summary>
    public override IEnumerable<string> RequiredControls => ["titlename", "username", "userid", "password", "passwordok", "buttonRegister", "buttonCancel", "close"];

    protected override void Awake()
    {
        base.Awake();
        titlename = GetControl<Text>("titlename");
        username = GetControl<Text>("username");
        userid = GetControl<InputField>("userid");
        password = GetControl<InputField>("password");
        passwordok = GetControl<InputField>("passwordok");
        buttonRegister = GetControl<Button>("buttonRegister");
        buttonCancel = GetControl<Button>("buttonCancel");
        sheetshow = gameObject.GetComponentsInChildren<SheetShow>().FirstOrDefault();
    }

    protected override void Start()
    {
        if (HttpMgr.IsBound)
        {
            sheetshow?.ShowNodes(["no"]);
            username!.text = CloudKeys.CurrentAccount + RichTextSafe.Escape(world.Settings.GetString(CloudKeys.UserID));
            titlename!.text = CloudKeys.TitleUnbind;
        }
        else
        {
            sheetshow?.ShowNodes(["has"]);
            titlename!.text = CloudKeys.TitleBind;
        }
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "buttonRegister":
                Bind(userid?.text ?? "", password?.text ?? "", passwordok?.text ?? "");
                break;
            case "buttonCancel":
                CommonTipsMgr.CreateTips(CloudKeys.NoUnbind);
                break;
            case "close":
                UIMgr.GetInstance().HidePanel(StartUpKeys.RegisterPanel);
                break;
        }
    }

    /// <summary>The form's first fault ("账号长度不能超过6个字", …), or null when it can be sent.</summary>
    public static string? FormFault(string account, string pwd, string pwdAgain)
    {
        // Length counts UTF-16 units: six pass, seven are refused, and an emoji outside the basic
        // plane already uses two.
        if (account.Length >= 7)
            return CloudKeys.AccountTooLong;
        if (account.Length == 0)
            return CloudKeys.AccountEmpty;
        if (pwd.Length == 0)
            return CloudKeys.PasswordEmpty;
        if (pwd != pwdAgain)
            return CloudKeys.PasswordMismatch;
        return null;
    }

    void Bind(string account, string pwd, string pwdAgain)
    {
        if (FormFault(account, pwd, pwdAgain) is { } fault)
        {
            CommonTipsMgr.CreateTips(fault);
            return;
        }
        // The callback keeps the world read here, when the request is made, instead of reading the
        // property again when the reply comes.
        var w = world;
        HttpMgr.GetInstance().CheckUserID(account, pwd, body =>
        {
            var reply = SocketUpLoad.TryRead(body);
            if (reply == null)
                return;
            // Tested before the general failure below, so that a taken account gets its own tip
            // instead of BindFailed with the server's text.
            if (reply.code == -2)
            {
                CommonTipsMgr.CreateTips(CloudKeys.AccountTaken);
                return;
            }
            if (reply.code != HttpMgr.SuccessCode)
            {
                CommonTipsMgr.CreateTips(CloudKeys.BindFailed + RichTextSafe.Escape(reply.msg ?? ""));
                return;
            }
            // The password goes first: if this write throws, UserID is not changed and no account
            // is saved without its password.
            Credentials.Of(w).Write(CloudKeys.PasswordEntry, pwd);
            w.Settings.SetString(CloudKeys.UserID, account);
            w.Settings.Save();
            CommonTipsMgr.CreateTips(CloudKeys.BindOk);
            UIMgr.GetInstance().HidePanel(StartUpKeys.RegisterPanel);
        });
    }
}
