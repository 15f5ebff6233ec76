using Engine.UI;
using Game.framework;

namespace Game.gameflow;

/// <summary>The loading screen's account and cloud-save buttons.</summary>
public sealed partial class LoadingPanel
{
    /// <summary>Brings back the local records kept before the last download (shown only while they are kept).</summary>
    public const string BringBackButton = "restore";

    void CloudButton(string btnName)
    {
        if (isloadscene)
            return;
        if (HttpMgr.HTTP_PATH == null)
        {
            CommonTipsMgr.CreateTips(StartUpTexts.NoCloudService);
            return;
        }
        var ui = UIMgr.GetInstance();
        switch (btnName)
        {
            case "register":
                ui.ShowPanel<RegisterPanel>(StartUpKeys.RegisterPanel, null, E_UI_Layer.Top);
                break;
            case "up":
                if (!HttpMgr.IsBound)
                    ui.ShowPanel<RegisterPanel>(StartUpKeys.RegisterPanel, null, E_UI_Layer.Top);
                else
                    HttpMgr.GetInstance().UpLoadFile();
                break;
            case "down":
                if (!HttpMgr.IsBound)
                    CommonTipsMgr.CreateTips(CloudKeys.BindFirst);
                else
                    HttpMgr.GetInstance().DownLoadFile(DownLoadData);
                break;
            case BringBackButton:
                CommonTipsMgr.CreateTipsPanel(BringBack, null, CloudKeys.BringBackAsk, "提示");
                break;
        }
    }

    /// <summary>
    /// A downloaded reply: "下载成功！" and the question only for a value that holds the time stamp
    /// and the seven records, each readable; anything else leaves the local records as they are.
    /// </summary>
    public void DownLoadData(string data)
    {
        switch (CloudValue.Read(data, out var time, out var texts))
        {
            case CloudValue.Verdict.Empty:
                CommonTipsMgr.CreateTips(CloudKeys.DownloadFailed);
                return;
            case CloudValue.Verdict.NoRecord:
                CommonTipsMgr.CreateTips(CloudKeys.NoCloudRecord);
                return;
            case CloudValue.Verdict.Bad:
                CommonTipsMgr.CreateTips(CloudKeys.CloudRecordBad);
                return;
        }
        CommonTipsMgr.CreateTips(CloudKeys.DownloadOk);
        CommonTipsMgr.CreateTipsPanel(() => CoverPlayDatas(texts), null, CloudKeys.CoverAsk(time), "提示");
    }

    /// <summary>Writes the seven downloaded records over the local ones, together (the local set is kept).</summary>
    public void CoverPlayDatas(string[] texts)
    {
        // The start may have begun while the question was up: it reads these files.
        if (isloadscene || !CloudRestore.Cover(world.DataFolder, texts, world.Log))
            CommonTipsMgr.CreateTips(CloudKeys.CoverFailed);
        ShowBringBack();
    }

    void BringBack()
    {
        if (isloadscene || !CloudRestore.BringBack(world.DataFolder, world.Log))
            CommonTipsMgr.CreateTips(CloudKeys.BringBackFailed);
        ShowBringBack();
    }

    void ShowBringBack() => GetControl<Button>(BringBackButton)?.gameObject.SetActive(CloudRestore.HasBackup(world.DataFolder));
}
