/*
 * Checks account binding, upload, download and restore of the cloud save by clicking the loading
 * screen's buttons while LoopbackCloud plays the service. A test scripts a reply by request name,
 * clicks, and uses CloudKit.Until to step the world while real network time passes. It then looks
 * at the tips, the stored settings, the credential store and the record files on disk. The last
 * two theories call the tip and form rules directly, without a world.
 */
using Engine.UI;
using Game.framework;
using Game.gameflow;

namespace Game.Tests.gameflow.online;

/// <summary>Binding, upload and download through the real loading screen against a loopback service.</summary>
public class CloudSaveTests
{
    /// <summary>
    /// Runs once before the tests of this class and raises the thread pool's minimum, so the
    /// network replies are not held up by blocking tests elsewhere.
    /// </summary>
    static CloudSaveTests() => CloudKit.EnoughThreads();

    /// <summary>
    /// Starts a world with the agreement and anti-addiction steps already marked as done and the
    /// cloud address set to the loopback service. With bound, an account name is stored too, but no
    /// password: a test that needs one writes it to the credential store itself.
    /// </summary>
    static TestWorld Boot(LoopbackCloud cloud, bool bound = false) => StartUpKit.Boot(s =>
    {
        s.SetInt(StartUpKeys.IsAgree, 1);
        s.SetInt(StartUpKeys.IsAnti, 1);
        s.SetString(CloudKeys.HttpPath, cloud.BaseAddress);
        if (bound)
            s.SetString(CloudKeys.UserID, "道友");
    }, new FakeAntiAddiction());

    /// <summary>
    /// Builds the cloud value: a bar, the time stamp, then the records, with bars between them and
    /// one at the end, as in "|stamp|r1|r2|...|r7|". The arguments are not checked, which lets
    /// Hostile build bad values with it.
    /// </summary>
    static string Value(string[] texts, string stamp = "17000000000000000") => "|" + stamp + "|" + string.Join("|", texts) + "|";

    [Fact]
    public void BindingStoresTheAccountOnlyOnSuccessAndThePasswordOnlyInTheCredentialStore()
    {
        using var cloud = new LoopbackCloud();
        using var w = Boot(cloud);
        // Installs a store whose files lie in the test's own folder, so the password's resting
        // place can be inspected below.
        var store = CloudKit.Store(w);
        var loading = StartUpKit.Loading(w);

        cloud.Reply("check", """{"code":-2,"msg":"exists"}""");
        // No account is bound yet, so the upload button leads to the binding form and not to an
        // upload.
        Assert.True(w.Host.Click(StartUpKit.Child(loading, "up")));
        Assert.True(w.Host.StepUntil(() => StartUpKit.Panel<RegisterPanel>(StartUpKeys.RegisterPanel) != null, 10));
        w.Step();
        var panel = StartUpKit.Panel<RegisterPanel>(StartUpKeys.RegisterPanel)!;
        Assert.Equal(CloudKeys.TitleBind, panel.titlename!.text);
        panel.userid!.text = "道友";
        panel.password!.text = "secret-1";
        panel.passwordok!.text = "secret-2";
        Assert.True(w.Host.Click(panel.buttonRegister!.gameObject));
        Assert.Equal([CloudKeys.PasswordMismatch], StartUpKit.Tips(w));
        // Differing passwords are caught on the client, before a request goes out.
        Assert.Empty(cloud.Received);

        panel.passwordok.text = "secret-1";
        Assert.True(w.Host.Click(panel.buttonRegister.gameObject));
        // The service's code -2 is reported as a taken account. Neither the account name nor the
        // password may be kept after it.
        Assert.True(CloudKit.Until(w, () => StartUpKit.Tips(w).Contains(CloudKeys.AccountTaken)));
        Assert.False(w.World.Settings.HasKey(CloudKeys.UserID));
        Assert.Null(store.Read(CloudKeys.PasswordEntry));

        // Scripting the same request name again replaces the earlier reply. The form stayed open
        // after the failure, so the same fields are submitted once more.
        cloud.Reply("check", """{"code":0,"msg":"ok"}""");
        Assert.True(w.Host.Click(panel.buttonRegister.gameObject));
        Assert.True(CloudKit.Until(w, () => StartUpKit.Panel<RegisterPanel>(StartUpKeys.RegisterPanel) == null));
        Assert.Equal("道友", StartUpKit.Stored(w).GetString(CloudKeys.UserID));
        Assert.Equal("secret-1", store.Read(CloudKeys.PasswordEntry));
        // The password must not appear in plain text in the settings or in the credential file;
        // reading it back through the store is the one way this test gets it.
        Assert.DoesNotContain("secret-1", File.ReadAllText(Path.Combine(w.DataFolder, "settings.json")));
        Assert.DoesNotContain("secret-1", File.ReadAllText(Path.Combine(w.DataFolder, "credentials.dat")));
        // Covers both requests, the refused one and the accepted one.
        Assert.All(cloud.Received, r => Assert.Equal(("道友", "secret-1"), (r.form["account"], r.form["pwd"])));
        Assert.DoesNotContain(w.Lines, l => l.text.Contains("secret-1", StringComparison.Ordinal));
    }

    [Fact]
    public void UploadSendsTheSevenRecordsAndDownloadReplacesThemTogetherKeepingTheLocalSet()
    {
        using var cloud = new LoopbackCloud();
        using var w = Boot(cloud, bound: true);
        CloudKit.Store(w).Write(CloudKeys.PasswordEntry, "pw");
        // The local and the remote set carry different player names, so a file that was not
        // replaced would show in the comparisons.
        var local = CloudKit.RecordTexts("本地人");
        CloudKit.WriteRecords(w.DataFolder, local);
        var loading = StartUpKit.Loading(w);

        // The reply says four uploads are used; with five a day, the tip must offer one more.
        cloud.Reply("save", """{"code":0,"msg":"","data":{"saveNum":4}}""");
        Assert.True(w.Host.Click(StartUpKit.Child(loading, "up")));
        Assert.True(CloudKit.Until(w, () => StartUpKit.Tips(w).Contains(CloudKeys.UploadOk + "1次")));
        // Single also proves that one click sent one upload.
        var sent = cloud.Received.Single(r => r.name == "save").form["value"];
        // The sent value is read with the game's own parser and must give back the local texts
        // unchanged and in order.
        Assert.Equal(CloudValue.Verdict.Good, CloudValue.Read(sent, out _, out var sentTexts));
        Assert.Equal(local, sentTexts);

        // The service wraps the value in JSON and escapes its slashes.
        var remote = CloudKit.RecordTexts("云中客");
        // A record kept as plain JSON keeps its own backslashes: only the service's "\/" is undone.
        remote[0] = System.Text.Encoding.UTF8.GetString(RecordJson.SerializeToUtf8Bytes(new Game.player.Player { Name = "云\\客/" }));
        // The body is joined by hand and escapes slashes alone, so the plain record's own
        // backslashes and quotes go in as they are. The files compared below must contain them
        // unchanged.
        cloud.Reply("load", "{\"data\":\"" + Value(remote).Replace("/", "\\/", StringComparison.Ordinal) + "\"}");
        Assert.True(w.Host.Click(StartUpKit.Child(loading, "down")));
        Assert.True(CloudKit.Until(w, () => UIMgr.GetInstance().GetPanel<TipsPanel>(TipsPanel.PanelNameConst) != null));
        w.Step();
        Assert.Contains(CloudKeys.DownloadOk, StartUpKit.Tips(w));
        var dialog = UIMgr.GetInstance().GetPanel<TipsPanel>(TipsPanel.PanelNameConst)!;
        Assert.StartsWith("当前存档时间为：", dialog.GetControl<Text>("tips")!.text, StringComparison.Ordinal);
        // The download ends in a dialog showing the save's time; the files are compared after it
        // has been confirmed.
        Assert.True(w.Host.Click(dialog.GetControl<Button>("btn_yes")!.gameObject));

        Assert.Equal(remote, CloudKit.ReadRecords(w.DataFolder));
        // The button for bringing back the previous set is active once a download has set that set
        // aside.
        var restore = StartUpKit.Child(loading, LoadingPanel.BringBackButton);
        Assert.True(restore.activeSelf);

        // Bringing the kept set back swaps the two sets: nothing is lost either way.
        Assert.True(w.Host.Click(restore));
        Assert.True(w.Host.StepUntil(() => UIMgr.GetInstance().GetPanel<TipsPanel>(TipsPanel.PanelNameConst) != null, 10));
        w.Step();
        Assert.True(w.Host.Click(UIMgr.GetInstance().GetPanel<TipsPanel>(TipsPanel.PanelNameConst)!.GetControl<Button>("btn_yes")!.gameObject));
        Assert.Equal(local, CloudKit.ReadRecords(w.DataFolder));
        // After the swap the backup folder holds the downloaded set, so a second restore could
        // return to it.
        Assert.Equal(remote, CloudValue.Files.Select(f => File.ReadAllText(Path.Combine(w.DataFolder, CloudRestore.BackupFolder, f.name + ".txt"))).ToArray());
        Assert.Empty(w.Errors);
    }

    /// <summary>
    /// Builds one bad reply for each kind, starting from valid records so that a single thing is
    /// wrong at a time. An unknown kind throws, so a misspelt test row cannot pass unnoticed.
    /// </summary>
    static string Hostile(string kind)
    {
        var texts = CloudKit.RecordTexts();
        // Garbling works on a copy, because the other kinds use the valid texts.
        var garbled = (string[])texts.Clone();
        garbled[3] = "not a record";
        return kind switch
        {
            "empty" => "",
            "no bars" => "no bars at all",
            "stamp only" => "|17000000000000000|",
            "garbled record" => Value(garbled),
            "bad stamp" => Value(texts, stamp: "yesterday"),
            "eight records" => Value([.. texts, texts[0]]),
            "six records" => Value(texts[..6]),
            "other backslashes" => Value(texts).Replace("/", "\\\\", StringComparison.Ordinal),
            _ => throw new ArgumentException(kind),
        };
    }

    /// <summary>
    /// Three outcomes are told apart: no usable reply, a reply without a cloud record, and a record
    /// that is damaged. A single bad record or a wrong number of records rejects the whole set.
    /// </summary>
    [Theory]
    [InlineData("empty", CloudKeys.DownloadFailed)]
    [InlineData("no bars", CloudKeys.NoCloudRecord)]
    [InlineData("stamp only", CloudKeys.CloudRecordBad)]
    [InlineData("garbled record", CloudKeys.CloudRecordBad)]
    [InlineData("bad stamp", CloudKeys.CloudRecordBad)]
    [InlineData("eight records", CloudKeys.CloudRecordBad)]
    [InlineData("six records", CloudKeys.CloudRecordBad)]
    [InlineData("other backslashes", CloudKeys.CloudRecordBad)]
    public void ABadDownloadLeavesEveryLocalFileAsItWas(string kind, string tip)
    {
        using var cloud = new LoopbackCloud();
        using var w = Boot(cloud, bound: true);
        CloudKit.Store(w);
        var local = CloudKit.RecordTexts("本地人");
        CloudKit.WriteRecords(w.DataFolder, local);
        var loading = StartUpKit.Loading(w);
        var reply = Hostile(kind);
        // An empty reply is left unscripted, so LoopbackCloud answers with status 404 and an empty
        // body.
        if (reply.Length > 0)
            cloud.Reply("load", reply);

        Assert.True(w.Host.Click(StartUpKit.Child(loading, "down")));
        Assert.True(CloudKit.Until(w, () => StartUpKit.Tips(w).Contains(tip)));
        Assert.DoesNotContain(CloudKeys.DownloadOk, StartUpKit.Tips(w));
        Assert.Null(UIMgr.GetInstance().GetPanel<TipsPanel>(TipsPanel.PanelNameConst));
        Assert.Equal(local, CloudKit.ReadRecords(w.DataFolder));
        // No backup folder may exist: a rejected download must not begin to set the local files
        // aside.
        Assert.False(Directory.Exists(Path.Combine(w.DataFolder, CloudRestore.BackupFolder)));
    }

    /// <summary>
    /// The refused addresses are an empty one, plain http to a host that is not loopback, and a
    /// scheme other than http on the loopback address.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("http://cloud.example.com/")]
    [InlineData("ftp://127.0.0.1/")]
    public void WithoutASafeServiceAddressTheCloudButtonsOnlySayNoServiceIsSet(string address)
    {
        using var w = StartUpKit.Boot(s =>
        {
            s.SetInt(StartUpKeys.IsAgree, 1);
            s.SetInt(StartUpKeys.IsAnti, 1);
            s.SetString(CloudKeys.HttpPath, address);
        }, new FakeAntiAddiction());
        var loading = StartUpKit.Loading(w);
        foreach (var button in LoadingPanel.CloudButtons)
        {
            Assert.True(w.Host.Click(StartUpKit.Child(loading, button)));
            Assert.Equal([StartUpTexts.NoCloudService], StartUpKit.Tips(w));
            // The steps give the tip time to go, since the check in the next round expects exactly
            // one.
            w.Step(200);
        }
        // Without a bound account the upload button would normally open the binding form; the
        // missing service has to stop it earlier.
        Assert.Null(StartUpKit.Panel<RegisterPanel>(StartUpKeys.RegisterPanel));
    }

    /// <summary>
    /// Remaining uploads are 5 minus saveNum: 4 leaves 1 and 0 leaves 5. At 5 the tip reports the
    /// limit even though the code means success. Code -4 gives the same tip, and -1 passes on the
    /// service's message.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "上传成功，今日剩余次数：1次")]
    [InlineData(0, 0, "上传成功，今日剩余次数：5次")]
    [InlineData(0, 5, "今日上传次数不足，不能上传！")]
    [InlineData(-4, 0, "今日上传次数不足，不能上传！")]
    [InlineData(-1, 0, "上传失败：账号或密码错误")]
    public void TheUploadTipFollowsTheReply(int code, int saveNum, string tip)
    {
        var reply = new SocketUpLoad { code = code, msg = "账号或密码错误", data = new SocketUpLoadData { saveNum = saveNum } };
        Assert.Equal(tip, HttpMgr.UploadTip(reply, successCode: 0));
        // A reply that is not JSON, such as a proxy's error page, gives no tip text; the null
        // result tells the caller so.
        Assert.Null(HttpMgr.UploadTip(SocketUpLoad.TryRead("<html>502</html>"), 0));
    }

    /// <summary>
    /// A null fault means the form is accepted. The limit counts characters, not bytes: six Chinese
    /// characters pass and seven fail. Two empty passwords match, yet they are reported as empty
    /// and not as a mismatch.
    /// </summary>
    [Theory]
    [InlineData("六个汉字账号", "p", "p", null)]
    [InlineData("七个汉字的账号", "p", "p", "账号长度不能超过6个字")]
    [InlineData("", "p", "p", "账号不能为空")]
    [InlineData("abc", "", "", "密码不能为空")]
    [InlineData("abc", "p", "q", "密码输入不一致，请重新输入！")]
    public void TheBindingFormIsCheckedInOrder(string account, string pwd, string again, string? fault) =>
        Assert.Equal(fault, RegisterPanel.FormFault(account, pwd, again));
}
