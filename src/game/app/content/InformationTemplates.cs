/*
 * Builds small popups from shared widgets, in one order. Ui.Popup makes the frame and hands out
 * its labels and buttons, AsPopup turns the frame into the Popup that is returned, and a content
 * component is added that holds the parts it works on. Click handlers come last, since they point
 * at methods of the popup and of that component. GeneralInfo departs from this: it gives its
 * buttons to the component in wrappers and attaches no handler itself.
 */
using Pipfall.Game.Look;

namespace Pipfall.Game.App;

/// <summary>The popups that say one thing or ask one question.</summary>
public static class InformationTemplates
{
    public static Popup Exit()
    {
        var frame = Ui.Popup(
            "ExitPopup",
            "",
            Badge(Icons.Exit),
            Ui.Text("").Out(out var message),
            Choice("", "", out var no, out var yes)
        );
        var popup = frame.AsPopup();
        // The frame is made with blank texts, and the component gets the labels themselves, so the
        // wording is set through these four properties and not in this template.
        var exit = frame.Add(
            new ExitPopup
            {
                Title = frame.Title,
                Message = message,
                YesText = yes.Caption(),
                NoText = no.Caption(),
            }
        );
        yes.OnClick(exit.ExitGame);
        // Refusing needs nothing from the component; it only closes the popup, while agreeing goes
        // to ExitGame.
        no.OnClick(popup.ClosePopup);
        return popup;
    }

    public static Popup ProgressSaved()
    {
        var frame = Ui.Popup(
            "SaveProgressSuccessPopup",
            "",
            Badge(Icons.Check),
            Ui.Text("").Out(out var message),
            Ui.PrimaryButton("Done", "").Out(out var done)
        );
        var popup = frame.AsPopup();
        frame.Add(
            new SaveProgressSuccessPopup
            {
                SuccessText = frame.Title,
                MessageText = message,
                DoneText = done.Caption(),
            }
        );
        done.OnClick(popup.ClosePopup);
        return popup;
    }

    public static Popup TermsAndPrivacy()
    {
        var frame = Ui.Popup(
            "TermAndPrivacyPopup",
            Ui.Key("settingsscreen_terms"),
            Ui.Text(Ui.Key("terms_popup_message")),
            Ui.MenuRow("Terms", Icons.Book, Ui.Key("settingsscreen_terms")).Out(out var terms),
            Ui.MenuRow("Privacy", Icons.Lock, Ui.Key("settingsscreen_privacy")).Out(out var privacy),
            Ui.PrimaryButton("Accept", Ui.Key("gamescreen_continue_btn")).Out(out var accept)
        );
        // Accept is the one button here that closes the popup; the Terms and Privacy rows call the
        // component and leave it open.
        var popup = frame.AsPopup(allowAlternativeExit: false);
        var content = frame.Add(
            new TermAndPrivacyPopup { TermButton = terms.SceneObject, PrivacyButton = privacy.SceneObject }
        );
        terms.OnClick(content.Term);
        privacy.OnClick(content.Privacy);
        // Two handlers sit on one button, with Accept registered ahead of the close.
        accept.OnClick(content.Accept).OnClick(popup.ClosePopup);
        return popup;
    }

    public static Popup GeneralInfo()
    {
        var frame = Ui.Popup(
            "GeneralInfoPopup",
            "",
            Ui.Image(null, 280, 200).Out(out var image),
            Ui.Text("").Out(out var info),
            Ui.PrimaryButton("Continue", "").Out(out var proceed)
        );
        var popup = frame.AsPopup();
        var back = Ui.IconButton("Back", Icons.Close, Palette.Ivory).At(Anchor.TopRight, -14, -16);
        // The frame's own close button is removed and Back takes a place in the header instead, so
        // that leaving goes through the component that holds BackButton.
        frame.WithoutClose().Header.Holding(back).RectTransform.Height = 96;

        // Its own scope receives the caller's configuration.
        frame.With(
            new LifetimeScope(),
            new GeneralInfoPopup
            {
                Popup = popup,
                Title = frame.Title,
                Info = info,
                Image = image,
                BackButton = new ButtonWrapper(back),
                ContinueButton = new ButtonWrapper(proceed, proceed.Caption()),
                BgCanvasGroup = frame.Backdrop.Get<CanvasGroup>(),
            }
        );
        return popup;
    }

    /// <summary>The two answers to a question, side by side.</summary>
    internal static RowLayout Choice(UiText refuse, UiText agree, out Button no, out Button yes) =>
        Ui.Row(16, no = Ui.TextButton("No", ButtonSkin.Sand, refuse), yes = Ui.PrimaryButton("Yes", agree)).Mirrored();

    /// <summary>
    /// The icon is half the width of its disc, 52 in 104, which leaves an even rim of 26.
    /// </summary>
    private static Box Badge(Sprite icon) => Ui.Circle(Palette.Sand, 104).Holding(Ui.Icon(icon, 52, Palette.Teal));
}
