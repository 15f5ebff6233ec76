/*
 * Boots the whole game headless and walks the start-up path: health notice, user agreement,
 * compliance service, loading screen, main scene. StartUpKit.Boot takes the stored settings and a
 * fake service that answers only when the test calls Answer, so each stage can be held or
 * released. StartUpKit.Loading must come before any use of the loading screen, because it steps
 * until that panel exists and normally until the notice has closed. Two stored flags, IsAgree and
 * IsAnti, decide whether entering is allowed.
 */
using Game.framework;
using Game.gameflow;
using Game.scenes;

namespace Game.Tests.gameflow;

public class StartUpFlowTests
{
    /// <summary>
    /// Stores both flags in advance, so the start needs neither the agreement nor the compliance
    /// service.
    /// </summary>
    static void Agreed(Engine.SettingsStore s)
    {
        s.SetInt(StartUpKeys.IsAgree, 1);
        s.SetInt(StartUpKeys.IsAnti, 1);
    }

    [Fact]
    public void AFirstRunShowsTheNoticeOverTheAgreementOverTheLoadingScreenAndOkLeadsToMain()
    {
        var anti = new FakeAntiAddiction();
        using var w = StartUpKit.Boot(anti: anti);
        var loading = StartUpKit.Loading(w, afterNotice: false);
        var agreement = StartUpKit.Panel<UserAgreementPanel>(StartUpKeys.UserAgreementPanel)!;
        var notice = StartUpKit.Panel<HealthyGamePanel>(StartUpKeys.HealthyGamePanel)!;
        var top = UIMgr.GetInstance().top;
        Assert.Same(top, loading.transform.parent);
        Assert.True(loading.transform.GetSiblingIndex() < agreement.transform.GetSiblingIndex());
        // A later sibling covers an earlier one, so the rising indexes prove that the notice lies
        // over the agreement and the agreement over the loading screen.
        Assert.True(agreement.transform.GetSiblingIndex() < notice.transform.GetSiblingIndex());
        // The service must not be started before the player has agreed; the start is expected only
        // after the click on "ok".
        Assert.Empty(anti.starts);

        // The notice closes itself after 1.5 s; the agreement is then on top.
        Assert.True(w.Host.StepUntil(() => StartUpKit.Panel<HealthyGamePanel>(StartUpKeys.HealthyGamePanel) == null, 80));
        Assert.InRange(w.World.Time.time, 1.5f, 1.6f);
        Assert.True(w.Host.Click(StartUpKit.Child(agreement, "ok")));
        Assert.Null(StartUpKit.Panel<UserAgreementPanel>(StartUpKeys.UserAgreementPanel));
        // Stored opens a new store on the settings file, so this passes only when the flag has
        // been written to disk and not just kept in memory.
        Assert.Equal(1, StartUpKit.Stored(w).GetInt(StartUpKeys.IsAgree));
        Assert.True(loading.selectAdd!.select!.activeSelf);
        Assert.Equal([AntiAddictionFlow.DeviceUniqueIdentifier()], anti.starts);
        Assert.Equal(new AntiAddictionConfig(AntiAddictionFlow.ClientId, false, false), anti.config);
        Assert.Equal(18, AntiAddictionFlow.ClientId.Length);

        // Until the service reports success the game cannot be entered.
        Assert.True(w.Host.Click(StartUpKit.Child(loading, "logon")));
        Assert.Equal([StartUpTexts.AntiFailed], StartUpKit.Tips(w));
        // A refused press must leave this flag off, because the same button has to work once the
        // service has answered.
        Assert.False(loading.isloadscene);
        anti.Answer(AntiAddictionCodes.LoginSuccess);
        Assert.True(StartUpKit.Stored(w).HasKey(StartUpKeys.IsAnti));

        Assert.True(w.Host.Click(StartUpKit.Child(loading, "logon")));
        Assert.True(w.Host.StepUntil(() => w.World.Scenes.ActiveScene.name == GameScenes.Main, 20));
        // The screen stays until the first map is ready (the first map loads without the loading bar).
        Assert.True(w.Host.StepUntil(() => StartUpKit.Panel<LoadingPanel>(StartUpKeys.LoadingPanel) == null, 40));
        Assert.NotNull(w.Host.Find("Main"));
        Assert.NotNull(StartUpKit.Panel<BasePanel>(StartUpKeys.FightPanel));
        Assert.Equal((1, 0), (StartUpKit.Stored(w).GetInt(StartUpKeys.VersionMain), StartUpKit.Stored(w).GetInt(StartUpKeys.VersionSub)));
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void CancellingTheAgreementQuitsWithoutStoringIt()
    {
        using var w = StartUpKit.Boot(anti: new FakeAntiAddiction());
        // Waits for the notice to close first; until then it covers the agreement and its cancel
        // button.
        StartUpKit.Loading(w);
        var agreement = StartUpKit.Panel<UserAgreementPanel>(StartUpKeys.UserAgreementPanel)!;
        Assert.True(w.Host.Click(StartUpKit.Child(agreement, "cancle")));
        Assert.True(w.Host.IsQuitRequested);
        // Zero frames run after the quit request, so nothing later can store the agreement.
        Assert.Equal(0, w.Host.Step(10));
        Assert.False(w.World.Settings.HasKey(StartUpKeys.IsAgree));
    }

    /// <summary>
    /// Each refusal has its own tip: a missing compliance flag gives AntiFailed, a missing
    /// agreement gives NotAgreed. With both present there is no tip and the scene loads.
    /// </summary>
    [Theory]
    [InlineData(1, false, StartUpTexts.AntiFailed)]
    [InlineData(0, true, StartUpTexts.NotAgreed)]
    [InlineData(1, true, null)]
    public void EnterNeedsTheComplianceFlagAndTheAgreement(int agree, bool anti, string? tip)
    {
        var loads = 0;
        using var w = StartUpKit.Boot(s =>
        {
            s.SetInt(StartUpKeys.IsAgree, agree);
            if (anti)
                s.SetInt(StartUpKeys.IsAnti, 1);
        }, new FakeAntiAddiction());
        var loading = StartUpKit.Loading(w);
        StartUpFlow.OnMainLoaded = () => loads++;
        // The tick box shows ticked at start, whatever is stored.
        Assert.True(loading.selectAdd!.select!.activeSelf);
        loading.LoadMainScene();
        // The second press tests both outcomes: a refusal must give its tip again, while an
        // accepted press must not start a second load.
        loading.LoadMainScene();
        // Each refused press tells why.
        Assert.Equal(tip == null ? [] : [tip, tip], StartUpKit.Tips(w));
        // For the refused cases the wait has to run out, so its result is compared with the
        // expected outcome and not simply required to be true.
        Assert.True(w.Host.StepUntil(() => loads > 0, 20) == (tip == null));
        // The extra frames give an unwanted second load time to show up in the count.
        w.Step(5);
        Assert.Equal(tip == null ? 1 : 0, loads);
    }

    [Fact]
    public void TheTickBoxStoresTheAgreementAndTheCloudButtonsStopOnceTheLoadStarted()
    {
        using var w = StartUpKit.Boot(s =>
        {
            s.SetInt(StartUpKeys.IsAgree, 0);
            s.SetInt(StartUpKeys.IsAnti, 1);
        }, new FakeAntiAddiction());
        var loading = StartUpKit.Loading(w);
        var box = StartUpKit.Child(loading, "selectAdd");
        Assert.True(w.Host.Click(box));
        // The click flips the stored value, not the picture. Stored 0 becomes 1, so the box that
        // was already ticked stays ticked; the next click stores 0 and clears it.
        Assert.True(loading.selectAdd!.select!.activeSelf);
        Assert.Equal(1, StartUpKit.Stored(w).GetInt(StartUpKeys.IsAgree));
        Assert.True(w.Host.Click(box));
        Assert.False(loading.selectAdd.select!.activeSelf);
        Assert.Equal(0, StartUpKit.Stored(w).GetInt(StartUpKeys.IsAgree));
        // Agrees again, since the load started below is refused while the stored value is 0.
        Assert.True(w.Host.Click(box));

        Assert.True(w.Host.Click(StartUpKit.Child(loading, "up")));
        Assert.Equal([StartUpTexts.NoCloudService], StartUpKit.Tips(w));
        StartUpFlow.OnMainLoaded = null;
        loading.LoadMainScene();
        Assert.True(loading.isloadscene);
        foreach (var name in LoadingPanel.CloudButtons)
            Assert.False(loading.GetControl<Engine.UI.Button>(name)!.interactable);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void TheLoadingScreenStartsTheServiceUntilItSucceededAndActsOnlyOn500And9002()
    {
        var anti = new FakeAntiAddiction();
        using var w = StartUpKit.Boot(s => s.SetInt(StartUpKeys.IsAgree, 1), anti);
        StartUpKit.Loading(w);
        var id = AntiAddictionFlow.DeviceUniqueIdentifier();
        Assert.Equal([id], anti.starts);
        anti.Answer(AntiAddictionCodes.RealNameStopped);
        // RealNameStopped makes the flow start the service again with the same identifier, hence
        // two entries.
        Assert.Equal([id, id], anti.starts);
        foreach (var other in new[] { AntiAddictionCodes.InternalError, AntiAddictionCodes.DurationLimit, AntiAddictionCodes.Exited })
            anti.Answer(other);
        // The other codes neither restart the service nor store the flag, so the count stays at 2
        // until LoginSuccess arrives.
        Assert.Equal(2, anti.starts.Count);
        Assert.False(w.World.Settings.HasKey(StartUpKeys.IsAnti));
        anti.Answer(AntiAddictionCodes.LoginSuccess);
        Assert.Equal([StartUpTexts.AntiSucceeded], StartUpKit.Tips(w));
        Assert.Equal(1, StartUpKit.Stored(w).GetInt(StartUpKeys.IsAnti));

        // Once stored, a later start never starts the service.
        var again = new FakeAntiAddiction();
        using var later = StartUpKit.Boot(s => Agreed(s), again);
        StartUpKit.Loading(later);
        Assert.Empty(again.starts);
    }

    /// <summary>
    /// Setting 0 means that no override is stored, which leaves the desktop service on its default
    /// answer. RealNameStopped still ends with the flag stored, while InternalError never gets
    /// there.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(AntiAddictionCodes.RealNameStopped, true)]
    [InlineData(AntiAddictionCodes.InternalError, false)]
    public void TheDesktopServiceAnswers500UnlessASettingSaysOtherwise(int setting, bool entered)
    {
        using var w = StartUpKit.Boot(s =>
        {
            s.SetInt(StartUpKeys.IsAgree, 1);
            if (setting != 0)
                s.SetInt(DesktopAntiAddiction.ResultSetting, setting);
        });
        StartUpKit.Loading(w);
        // The result is ignored on purpose, because the InternalError case is expected to use up
        // all 120 frames. The next line judges the outcome.
        w.Host.StepUntil(() => w.World.Settings.HasKey(StartUpKeys.IsAnti), 120);
        Assert.Equal(entered, w.World.Settings.HasKey(StartUpKeys.IsAnti));
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void TheLinksOpenTheirAddresses()
    {
        var opener = new RecordingOpener();
        using var w = StartUpKit.Boot(anti: new FakeAntiAddiction());
        // Takes the place of the real opener, so a clicked link ends up in a list instead of
        // opening a browser.
        w.World.SetSingleton<Engine.UI.IUrlOpener>(opener);
        var loading = StartUpKit.Loading(w);
        var agreement = StartUpKit.Panel<UserAgreementPanel>(StartUpKeys.UserAgreementPanel)!;
        StartUpKit.ClickLink(w, agreement._text!, 0);
        // The agreement covers the loading screen and has to be closed before the second link can
        // be clicked.
        Assert.True(w.Host.Click(StartUpKit.Child(agreement, "ok")));
        StartUpKit.ClickLink(w, loading._text!, 1);
        Assert.Equal([StartUpTexts.AgreementUrl, StartUpTexts.PrivacyUrl], opener.opened);
    }

    /// <summary>
    /// The major number is compared before the minor, so 3.0 is accepted over 2.1 although its
    /// minor number is lower. A version needs exactly two parts, both non-negative whole numbers,
    /// so "3", "1.2.3", "a.1" and "1.-2" are refused. A refusal leaves the stored pair as it was,
    /// or at 0 and 0 when nothing was stored.
    /// </summary>
    [Theory]
    [InlineData(null, "1.0", true, 1, 0)]
    [InlineData("2.1", "2.0", false, 2, 1)]
    [InlineData("2.0", "2.1", true, 2, 1)]
    [InlineData("2.1", "3.0", true, 3, 0)]
    [InlineData("2.1", "1.2.3", false, 2, 1)]
    [InlineData(null, "3", false, 0, 0)]
    [InlineData(null, "a.1", false, 0, 0)]
    [InlineData(null, "1.-2", false, 0, 0)]
    public void TheVersionGuardStoresOnlyANewerOrEqualVersion(string? stored, string version, bool kept, int major, int minor)
    {
        using var w = StartUpKit.Boot(s => Agreed(s), new FakeAntiAddiction());
        StartUpKit.Loading(w);
        if (stored != null)
        {
            var (m, n) = VersionGuard.Parse(stored)!.Value;
            w.World.Settings.SetInt(StartUpKeys.VersionMain, m);
            w.World.Settings.SetInt(StartUpKeys.VersionSub, n);
        }
        Assert.Equal(kept, VersionGuard.Check(w.World.Settings, version));
        Assert.Equal(kept ? [] : [StartUpTexts.VersionWrong], StartUpKit.Tips(w));
        Assert.Equal((major, minor), (w.World.Settings.GetInt(StartUpKeys.VersionMain), w.World.Settings.GetInt(StartUpKeys.VersionSub)));
    }

    /// <summary>
    /// The marker is written only when none is stored, so an "earlier" value survives the start
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, StartUpKeys.VersionSignValue)]
    [InlineData("earlier", "earlier")]
    public void TheBuildMarkerIsWrittenOnce(string? before, string after)
    {
        using var w = StartUpKit.Boot(s =>
        {
            Agreed(s);
            if (before != null)
                s.SetString(StartUpKeys.VersionSign, before);
        }, new FakeAntiAddiction());
        StartUpKit.Loading(w);
        Assert.Equal(after, w.World.Settings.GetString(StartUpKeys.VersionSign));
    }
}
