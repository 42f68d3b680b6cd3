/*
 * Drives the popup service of a running lobby and checks what a player can then see, hear and tap.
 * xUnit builds a new instance of the class for each test, so each starts from its own host, which
 * Dispose closes. Popups are opened through _game.Popups, the host is stepped, advanced or tapped
 * to let opening and closing progress, and the outcome is read from OpenPopups, HeardSounds and
 * CanTap. The last test adds a child scope of its own, to use the popup service under a UI root.
 */
using Pipfall.Game.App;
using Pipfall.Game.Look;
using Pipfall.Game.Puzzle;

namespace Pipfall.Game.Tests.App;

public sealed class PopupTests : IDisposable
{
    private readonly GameHost _game = GameHost.InLobby();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APopupReportsItselfAndClicksTwiceAsItOpensAndOnceAsItCloses()
    {
        // Drops what was heard on the way to the lobby, so the counts below belong to this popup
        // alone.
        _game.Sounds.Clear();

        _game.Popups.OpenPopup(() => Ui.Popup("Note", "").AsPopup(openedAnalyticName: "note opened"));
        _game.Step();
        Assert.Equal(["click", "click"], _game.HeardSounds);
        _game.Tap("Backdrop");

        // The total is cumulative: two clicks from opening and one from the tap that closes.
        Assert.Equal(3, _game.HeardSounds.Count);
        Assert.Empty(_game.OpenPopups);
        Assert.Single(_game.Reported("note opened"));
    }

    [Fact]
    public void TheBackKeyPassesOverAPopupWithoutTheAlternativeExit()
    {
        _game.Popups.OpenPopup(Plain("Older"));
        _game.Popups.OpenPopup(() => Ui.Popup("Stays", "").AsPopup(allowAlternativeExit: false));

        // The popup on top refuses this exit, so the key press must reach the older one beneath
        // and close that instead.
        _game.PressBack();

        Assert.Equal(["Stays"], _game.OpenPopups);
    }

    [Fact]
    public void QueuedPopupsOpenOneAtATimeEachWithItsOwnRegistrations()
    {
        var popups = _game.Popups;
        var first = popups.EnqueuePopup(Plain("First"));
        // The config is registered for this queue entry only. The popup showing the text of push_1
        // later on proves that the registration reached it.
        var second = popups.EnqueuePopup(
            InformationTemplates.GeneralInfo,
            builder => builder.RegisterInstance(new GeneralInfoConfig("push_1"))
        );
        // Queueing opens nothing by itself; the flush below starts the first popup.
        Assert.Empty(_game.OpenPopups);

        popups.FlushPopupQueue();
        // A queued task completes when its popup opens, so the second stays pending for as long as
        // the first is up.
        Assert.Equal((true, false), (first.IsCompleted, second.IsCompleted));
        _game.PressBack();
        // Gives the closing popup time to leave and the next one time to open.
        _game.Advance(0.3);
        Assert.Equal(["GeneralInfoPopup"], _game.OpenPopups);
        // Flushing stays true while the last queued popup is still open, and turns false only
        // after that one has closed.
        Assert.True(_game.Shows(_game.TextOf("push_1")) && popups.Flushing.Value);

        _game.Tap("Continue");
        _game.Step();
        Assert.False(popups.Flushing.Value);
    }

    [Fact]
    public void GoingToTheMenuClosesPopupsButKeepsTheRequestForTheRules()
    {
        // Kept in a variable because going to the menu loads a scene, after which _game.Popups
        // gives another instance.
        var host = _game.Popups;
        // The close task is taken before leaving, so awaiting it shows that the scene change
        // really closes the popup.
        var closed = host.OpenPopup(Plain("Note"))!.OnPopupClose();
        host.ShowRules = true;

        host.GoToMenuBtn();
        _game.Await(closed);

        Assert.NotSame(host, _game.Popups);
        // The flag was set on the old host, so it has to be carried over to the new one.
        Assert.True(_game.Popups.ShowRules);
        Assert.Contains("ScreenTransition", _game.HeardSounds);
        Assert.True(_game.CanTap("DrawButton"));
    }

    [Fact]
    public void AGeneralMessageFollowsItsConfiguration()
    {
        List<string> calls = [];
        _game.Popups.OpenGeneralInfoPopup(
            new("push_1", AllowAlternativeExit: false, OnContinue: _ => calls.Add("continue"))
        );
        _game.Tap("Continue");
        // With no title, no back button and no alternative exit configured, none of those controls
        // may be offered.
        Assert.False(_game.Shows("Back") || _game.Shows("Title") || _game.CanTap("Backdrop"));

        _game.Popups.OpenGeneralInfoPopup(new("push_2", "push_3", ShowBackButton: true));
        _game.Tap("Back");

        // The second message has no OnContinue and was left by Back, so the callback has run just
        // once.
        Assert.Equal(["continue"], calls);
        Assert.Single(_game.OpenPopups);
    }

    [Fact]
    public void ASecondSpinnerEndsTheFirstAndStaysUp()
    {
        List<string> closed = [];
        var first = _game.Popups.ShowSpinnerPopup(canBeClosed: false, () => closed.Add("first"));
        _game.Popups.TryCloseSpinnerPopup();
        _game.PressBack();
        // The spinner resists both the close request and the back key. It isn't listed among the
        // open popups, yet it keeps the draw button out of reach.
        Assert.Empty(closed.Concat(_game.OpenPopups));
        Assert.False(_game.CanTap("DrawButton"));

        var second = _game.Popups.ShowSpinnerPopup(canBeClosed: true, () => closed.Add("second"));
        // The first handle is stale by now, since the second spinner has ended it. Disposing it
        // must not take down the second, which the next tap still needs.
        first.Dispose();
        _game.Tap("CloseSpinner");
        // The second is already closed by the tap, so this must not run its callback again; the
        // list below would then have three entries.
        second.Dispose();

        Assert.Equal(["first", "second"], closed);
        Assert.True(_game.CanTap("DrawButton"));
    }

    [Fact]
    public void TheRootSSpinnerOutlivesASceneAndCoversTheNext()
    {
        // Resolved from the root scope and not from the scene's, so the spinner isn't torn down
        // when the lobby loads again.
        LifetimeScope.Root!.Container.Resolve<PopupRoot>().ShowSpinnerPopup(canBeClosed: true);
        _game.GoToLobby();
        // Puts the new scene's loading popup up as well; the close button must still be tappable
        // over it.
        _game.Popups.LoadingPopup.SceneObject.Active = true;

        _game.Tap("CloseSpinner");

        Assert.False(_game.Shows("SpinnerView"));
    }

    [Fact]
    public void UnderAUiRootTheServiceUsesItsOverlayAndTheSettingsButtonUsesTheHost()
    {
        var overlay = Ui.Canvas("Overlay", 10);
        // One canvas serves as both root and overlay, which lets the final assertion recognise the
        // parent by identity.
        var uiRoot = new UIRootService(
            () =>
                overlay.Add(
                    new UIRootController
                    {
                        Root = overlay.RectTransform,
                        OverlayRoot = overlay.RectTransform,
                        UICamera = new(),
                    }
                ),
            false
        );
        // Registrations in the child scope take precedence over the lobby's for whatever is
        // resolved from it, while the lobby itself stays as it was.
        var scope = _game
            .Resolve<IObjectResolver>()
            .CreateScope(builder =>
            {
                builder.RegisterInstance<IUIRootService>(uiRoot);
                builder.RegisterInstance<IPopupCollection>(
                    new PopupCollectionScriptable { SettingsDailyChallengeGamePlayPopup = Plain("Paused") }
                );
                builder.Register([
                    new PopupServiceRegisterer(),
                    new LanternvaleUiFromTemplateRegisterer { UiManager = SettingsTemplates.PuzzleSettingsButton },
                ]);
            });

        _game.Step();
        _game.Tap(scope.Resolve<LanternvaleUiManager>().SettingsButton);
        var note = scope.Resolve<IPopupService>().OpenPopup(Plain("Note"));

        // The settings popup appears in the lobby host's list, but the note doesn't: it was opened
        // by the child scope's service and hangs under the overlay.
        Assert.Equal(["Paused"], _game.OpenPopups);
        Assert.Same(overlay.Transform, note?.Transform.Parent);
    }

    /// <summary>
    /// Returns a delegate and not a popup, so each opening builds a new instance.
    /// </summary>
    private static Template<Popup> Plain(string name) => () => Ui.Popup(name, "").AsPopup();
}
