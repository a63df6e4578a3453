/*
 * Tests small screen components one at a time, each in a scene built by hand instead of the full
 * game. The constructor registers a "Next" scene as the place to leave to, and Start adds the
 * test's own "Screen" scene and enters it. Scene actions assign the components to locals, which
 * the test then calls or watches while frames run. Opened pages are recorded by the services
 * object, while stored values, the quit request and the time scale are static state.
 */
using System.Numerics;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Storage;
using Groundwork.Platform.Tweens;
using Groundwork.Platform.UI;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Frontend.Menus;

public sealed class ScreenComponentsTests : IDisposable
{
    private readonly RecordingAppServices services = new();
    private readonly BuildSettings build = new();
    private readonly HeadlessHost host;

    /// <summary>
    /// This host is made from a bare build list, so the tween system is added by hand for the
    /// panels that move.
    /// </summary>
    public ScreenComponentsTests()
    {
        build.Add("Next", () => _ = new GameObject("Next Scene Marker"));
        host = new HeadlessHost(build);
        AppServices.Reset(services);
        host.Engine.AddSystem(new TweenSystem(host.Engine));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The scene is added to the same build list the host already holds. Its action runs again on
    /// each entry, so a test that restarts the screen gets new objects in its locals.
    /// </summary>
    private HeadlessHost Start(Action scene)
    {
        build.Add("Screen", scene);
        return host.StartScene("Screen");
    }

    /// <summary>
    /// The component's fields are filled only after AddComponent has returned, so the dialog can
    /// use them no earlier than that. The close button starts hidden so that a test can see the
    /// answer reveal it.
    /// </summary>
    private static permissionDialogue Dialogue()
    {
        var dialog = new GameObject("Consent Dialog").AddComponent<permissionDialogue>();
        dialog.sceneName = "Next";
        dialog.consentKeyName = "Answer";
        dialog.alreadyAsked = "Asked";
        dialog.privacyURL = "https://groundwork.test/privacy";
        dialog.consentMessageAccepted = "Thank you!";
        dialog.consentMessageDisagreed = "Ads will not be personalised.";
        dialog.privacyText = new GameObject("Privacy Text").AddComponent<Text>();
        dialog.closeButton = new GameObject("Close");
        dialog.closeButton.SetActive(false);
        dialog.consentButtonsPanel = new GameObject("Buttons");
        return dialog;
    }

    [Theory]
    [InlineData(true, 1, "Thank you!")]
    [InlineData(false, 0, "Ads will not be personalised.")]
    public void The_consent_answer_is_stored_with_the_asked_mark_and_the_next_start_skips_the_dialog(bool agree, int stored, string message)
    {
        permissionDialogue dialog = null!;
        var run = Start(() => dialog = Dialogue());
        Assert.Equal("Screen", run.ActiveScene);

        dialog.consent(agree);

        // The default of -1 tells a stored refusal from no answer: refusing must give 0, while a
        // missing key would give -1.
        Assert.Equal(stored, PlayerPrefs.GetInt("Answer", -1));
        Assert.Equal(1, PlayerPrefs.GetInt("Asked"));
        Assert.Equal(message, dialog.privacyText!.Value);
        Assert.True(dialog.closeButton!.ActiveSelf);
        Assert.False(dialog.consentButtonsPanel!.ActiveSelf);

        // Entering the screen again builds a new dialog, which finds the asked mark at 1 and moves
        // on to "Next" within one frame.
        run.StartScene("Screen").Frames(1);
        Assert.Equal("Next", run.ActiveScene);
    }

    [Fact]
    public void An_asked_mark_other_than_1_shows_the_dialog_again_and_its_buttons_open_continue_and_quit()
    {
        // Written before the scene starts, because the dialog decides on starting whether to skip
        // itself. Only 1 counts as asked, so with 2 it must still be there two frames later.
        PlayerPrefs.SetInt("Asked", 2);
        permissionDialogue dialog = null!;
        var run = Start(() => dialog = Dialogue());
        run.Frames(2);
        Assert.Equal("Screen", run.ActiveScene);

        dialog.openUrl();
        Assert.Equal(["https://groundwork.test/privacy"], services.Opened.Select(u => u.AbsoluteUri));
        // Cancelling only raises the quit request; the headless host keeps running, so loading the
        // next scene can still be tested afterwards.
        dialog.cancel();
        Assert.True(AppServices.IsQuitRequested);
        dialog.loadLevel();
        run.Frames(1);
        Assert.Equal("Next", run.ActiveScene);
    }

    [Fact]
    public void The_privacy_panel_swaps_with_its_button()
    {
        privacypolicy panel = null!;
        Start(() =>
        {
            panel = new GameObject("Policy").AddComponent<privacypolicy>();
            panel.scrollview = new GameObject("Scroll");
            panel.crossbt = new GameObject("Cross");
            panel.privacyButton = new GameObject("Open");
        });

        panel.OnPrivacyButtonClicked();
        // The tuple order is scroll view, cross, open button. Opening shows the first two and
        // hides the third; closing reverses all three.
        Assert.Equal((true, true, false), (panel.scrollview!.ActiveSelf, panel.crossbt!.ActiveSelf, panel.privacyButton!.ActiveSelf));
        panel.OnExitButtonClicked();
        Assert.Equal((false, false, true), (panel.scrollview.ActiveSelf, panel.crossbt.ActiveSelf, panel.privacyButton.ActiveSelf));
    }

    [Fact]
    public void The_error_message_quits()
    {
        ErrorMessageScripts error = null!;
        Start(() => error = new GameObject("Error").AddComponent<ErrorMessageScripts>());
        error.ExitApp();
        Assert.True(AppServices.IsQuitRequested);
    }

    [Fact]
    public void A_tweening_panel_slides_in_from_90_on_every_showing()
    {
        GameObject panel = null!;
        var run = Start(() =>
        {
            panel = new GameObject("Panel");
            // An odd starting place shows that the component sets its own: the panel must end at X
            // 0, not at 40.
            panel.Transform.LocalPosition = new Vector3(40, 5, 0);
            panel.AddComponent<Tweening>();
        });
        run.Seconds(0.5f);
        Assert.Equal(0, panel.Transform.LocalPosition.X, 3);

        panel.SetActive(false);
        // Hiding puts the panel back at its starting point at once, without a frame being run, so
        // the next showing can slide in again.
        Assert.Equal(new Vector3(90, 0, 0), panel.Transform.LocalPosition);
        panel.SetActive(true);
        Assert.Equal(90, panel.Transform.LocalPosition.X, 3);
        run.Frames(1);
        // A single frame must already move it, which tells a slide from a jump made later. The
        // last argument is the number of decimals compared.
        Assert.NotEqual(90, panel.Transform.LocalPosition.X, 3);
        run.Seconds(0.3f);
        Assert.Equal(0, panel.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_moving_panel_springs_to_the_targets_x_and_y_and_keeps_its_z()
    {
        GameObject panel = null!;
        var run = Start(() =>
        {
            var target = new GameObject("Target");
            // The target's Z of 55 differs from the panel's 7, so a move that copied the whole
            // position would end at the wrong Z.
            target.Transform.LocalPosition = new Vector3(-300, 120, 55);
            panel = new GameObject("Panel");
            panel.Transform.LocalPosition = new Vector3(500, 0, 7);
            panel.AddComponent<MovePanel>().targetPos = target;
        });
        run.Seconds(0.5f);
        // Checked in mid-move: after 0.5 s the panel must not have arrived, and after 1.1 s in all
        // it must be exactly there.
        Assert.NotEqual(new Vector3(-300, 120, 7), panel.Transform.LocalPosition);

        run.Seconds(0.6f);
        Assert.Equal(new Vector3(-300, 120, 7), panel.Transform.LocalPosition);
    }

    [Fact]
    public void The_spinner_turns_by_its_speed_in_scaled_time()
    {
        GameObject spinner = null!;
        var run = Start(() =>
        {
            spinner = new GameObject("Spinner");
            spinner.AddComponent<imagerotate>().speed = 90;
        });
        // Measured as a difference, since entering the scene may already have turned the spinner.
        var before = spinner.Transform.LocalEulerAngles.Z;
        run.Frames(30);
        // At 90 degrees a second, 45 degrees means the 30 frames last half a second, so one frame
        // is 1/60 s.
        Assert.Equal(45, spinner.Transform.LocalEulerAngles.Z - before, 1);

        // With time stopped, 30 more frames must leave the angle at 45. The scale is static, so
        // the finally block restores it even when the check fails, or later tests would run in
        // stopped time.
        Time.TimeScale = 0;
        try
        {
            run.Frames(30);
            Assert.Equal(45, spinner.Transform.LocalEulerAngles.Z - before, 1);
        }
        finally
        {
            Time.TimeScale = 1;
        }
    }
}
