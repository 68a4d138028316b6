/*
 * Checks small parts of the dialogs preview and the main menu: the policy and terms links, the
 * quality picker, the network waits, the pause toggle, the timed note and the offline plug. Most
 * tests run in a DialogsPreview, whose Game gives the Ui to click; the menu link test boots the
 * menu itself. The device's reachability and WaitAllowInternet.isUseWiFiOnly are shared static
 * state, so the network tests set what they depend on before creating a wait. The waits are
 * stepped by hand: MoveNext returns true while loading must hold and false once it may go on.
 */
using Engine;
using Engine.Storage;
using Game.Content;
using Game.Tests.Core.States;
using Game.Tests.Vantor.Dialogs;
using Platform.Ads;
using Platform.Device;
using Vantor;

namespace Game.Tests.Vantor.HiddenMenu;

public sealed class SmallComponentsTests
{
    [Fact]
    public void The_preview_opens_the_policy_and_terms_and_moves_the_quality_within_its_bounds()
    {
        using var preview = new DialogsPreview();
        var ui = preview.Game.Ui;
        ui.Click(DialogsPreviewLinks.PolicyButton);
        Assert.Equal(VantorSettings.settings.android_policy_url, Application.LastOpenedUrl);
        ui.Click(DialogsPreviewLinks.TermsButton);
        Assert.Equal(VantorSettings.settings.android_terms_url, Application.LastOpenedUrl);

        // Levels count from 0, so the highest is one less than their number.
        int top = QualitySettings.LevelCount - 1;
        Assert.Equal(top, QualitySettings.GetQualityLevel());
        // The picker already stands at the top level, so this click must change nothing; it tests
        // the upper bound.
        ui.Click(DialogsPreviewLinks.QualityUpName);
        Assert.Equal(QualitySettings.NameOf(top), ui.ReadText(DialogsPreviewLinks.QualityLabelName));
        // From the top it takes top clicks to reach level 0. The extra one shows that the picker
        // stops there and does not wrap round or go below.
        for (int i = 0; i < top + 1; i++) ui.Click(DialogsPreviewLinks.QualityDownName);
        Assert.Equal(QualitySettings.NameOf(0), ui.ReadText(DialogsPreviewLinks.QualityLabelName));
        // The default of -1 tells a stored 0 from a level that was never stored.
        Assert.Equal(0, Prefs.GetInt(QualitySettingsMenu.settingLevelPref, -1));
        // Applied to the renderer only when the picker goes.
        Assert.Equal(top, QualitySettings.GetQualityLevel());
        // Deactivating the picker is what hands the stored level to the renderer.
        SceneObject.Find(DialogsPreviewLinks.QualityMenuName).SetActive(false);
        Assert.Equal(0, QualitySettings.GetQualityLevel());
    }

    [Fact]
    public void The_menus_policy_link_opens_the_policy_and_steps_aside_for_a_system_panel_and_a_full_screen_ad()
    {
        using var game = new MenuBoot(served: false);
        Assert.True(game.RunUntilMenu());
        // The link is hidden through its group's alpha, not by deactivating it, so the same
        // reference stays usable throughout the test.
        var link = game.Ui.Find<Engine.UI.CanvasGroup>(MenuLinks.PolicyLinkName);
        Assert.Equal(1f, link.Alpha);
        game.Ui.Click(MenuLinks.PolicyLinkName);
        Assert.Equal(VantorSettings.settings.android_policy_url, Application.LastOpenedUrl);

        var panel = WarningPanel.Show("No connection", false, true);
        // One frame is enough for the link to notice the panel.
        game.Host.Step();
        Assert.Equal(0f, link.Alpha);
        Assert.False(game.Ui.IsReachable(MenuLinks.PolicyLinkName));
        panel.HideMessage();
        // Hiding the panel takes a moment, and the link comes back only once it is gone.
        game.Host.StepSeconds(1f);
        Assert.Equal(1f, link.Alpha);

        // The covered way into the developer menu shows a ready interstitial while the menu is still there.
        Assert.True(game.Host.RunUntil(AdsManager.IsInterstitialReady, 60 * 20), "no interstitial loaded");
        for (int i = 0; i < 6; i++) game.Ui.Click(HiddenMenuContent.SpotName);
        Assert.True(game.Host.RunUntil(() => MediationSdk.Overlay.IsVisible, 120), "no interstitial");
        // The main menu is still the current scene here, so the link is hidden because of the ad
        // and not because its scene was left.
        Assert.Equal(MainMenuScene.Name, SceneLoaderBase.GetCurrentSceneName());
        Assert.Equal(0f, link.Alpha);
    }

    [Fact]
    public void A_stored_level_equal_to_the_current_one_is_not_applied_again()
    {
        int applied = -1;
        // The level is stored before the boot, so the preview finds a preference that already
        // matches the current quality.
        using var preview = new DialogsPreview(beforeBoot: () => Prefs.SetInt(QualitySettingsMenu.settingLevelPref, QualitySettings.GetQualityLevel()));
        applied = QualitySettings.AppliedChanges;
        // AppliedChanges counts levels applied to the renderer; equal values must spare that work
        // at start.
        Assert.Equal(0, applied);
    }

    [Fact]
    public void An_empty_policy_address_hides_its_button()
    {
        // Only the policy address is cleared, and before the boot, so the terms button serves as
        // the control case.
        using var preview = new DialogsPreview(beforeBoot: () => VantorSettings.settings.android_policy_url = string.Empty);
        Assert.False(preview.Game.Ui.Find(DialogsPreviewLinks.PolicyButton).ActiveSelf);
        Assert.True(preview.Game.Ui.Find(DialogsPreviewLinks.TermsButton).ActiveSelf);
    }

    [Fact]
    public void The_network_wait_follows_the_connection()
    {
        using var preview = new DialogsPreview();
        var device = DeviceInfo.Current;
        // With Wi-Fi not required, mobile data is enough: the first MoveNext ends the wait and no
        // panel appears.
        WaitAllowInternet.isUseWiFiOnly = false;

        device.InternetReachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        Assert.False(new WaitAllowInternet().MoveNext());
        Assert.False(WarningPanel.IsShown);

        device.InternetReachability = NetworkReachability.NotReachable;
        var wait = NetworkReachabilityHandler.WaitAllowLoading();
        // The first step only reports that the wait is on; the dialogue comes with the second. A
        // connection that returns in between therefore shows no panel.
        Assert.True(wait.MoveNext());
        Assert.False(wait.dialogVisible);
        Assert.True(wait.MoveNext());
        Assert.True(wait.dialogVisible);
        Assert.Equal("Waiting for network connection", wait.panel.warning_text.Text);
        Assert.True(wait.panel.endless_process_enabled);
        device.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // The step that finds the connection also takes the dialogue down, with no further call
        // needed.
        Assert.False(wait.MoveNext());
        Assert.False(wait.dialogVisible);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_wifi_question_ends_the_wait_when_answered(bool accept)
    {
        using var preview = new DialogsPreview();
        var device = DeviceInfo.Current;
        // Mobile data alone does not satisfy this setting, so the wait has to ask the user.
        WaitAllowInternet.isUseWiFiOnly = true;
        device.InternetReachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        var wait = new WaitAllowInternet();
        Assert.True(wait.MoveNext());
        Assert.True(wait.MoveNext());
        Assert.True(wait.dialogVisible);
        if (accept)
        {
            // Unticked, then accepted: mobile data counts from now on.
            wait.panel.toggle.IsOn = false;
            wait.panel.accept_button.OnClick.Invoke();
        }
        else
        {
            wait.panel.cancel_button.OnClick.Invoke();
        }
        // Checked before the next MoveNext: the button's handler itself closes the dialogue.
        Assert.False(wait.dialogVisible);
        // Both answers clear the setting, so mobile data is accepted afterwards and the wait ends
        // although the reachability has not changed.
        Assert.False(WaitAllowInternet.isUseWiFiOnly);
        Assert.False(wait.MoveNext());
    }
}

/// <summary>
/// Walks through the preview's pause toggle, note and offline plug in one boot. The order matters
/// for the pause: it is lifted before the note and the plug are tried, since both need time to run.
/// </summary>
public sealed class PreviewLinksTests
{
    [Fact]
    public void The_pause_toggle_the_note_and_the_offline_plug_work_in_the_preview()
    {
        using var preview = new DialogsPreview();
        var ui = preview.Game.Ui;
        ui.Click(DialogsPreviewLinks.PauseToggleName);
        Assert.True(PauseManager.IsPaused());
        // The pause panel comes up over the preview; its own button resumes.
        ui.Click(Game.Content.DialogsPreviewScene.ResumeButtonName);
        // Resuming is not immediate; the pause is judged after 30 frames.
        preview.Host.Step(30);
        Assert.False(PauseManager.IsPaused());

        ui.Click(DialogsPreviewLinks.NoteButtonName);
        Assert.NotNull(ui.Find(DialogsPreviewLinks.NoteName));
        // Just longer than the note's life, after which its object is gone and not merely hidden.
        preview.Host.StepSeconds(3.2f);
        Assert.Null(ui.Find(DialogsPreviewLinks.NoteName));

        Assert.False(ui.Find(DialogsPreviewLinks.OfflinePlugName).ActiveSelf);
        DeviceInfo.Current.InternetReachability = NetworkReachability.NotReachable;
        // The plug follows the device's state with a delay, so each change gets 1.2 seconds before
        // it is checked.
        preview.Host.StepSeconds(1.2f);
        Assert.True(ui.Find(DialogsPreviewLinks.OfflinePlugName).ActiveSelf);
        DeviceInfo.Current.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        preview.Host.StepSeconds(1.2f);
        Assert.False(ui.Find(DialogsPreviewLinks.OfflinePlugName).ActiveSelf);
    }
}
