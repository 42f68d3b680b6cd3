using Pipfall.Game.Look;

namespace Pipfall.Game.App;

public static class PopupFrameExt
{
    /// <summary>
    /// Makes a frame a popup that the popup service can open. With the alternative exit, its close button, its backdrop
    /// and the back key close it; without, it has no close button and only its own buttons lead on.
    /// </summary>
    public static Popup AsPopup(this PopupFrame frame, bool allowAlternativeExit = true, string openedAnalyticName = "")
    {
        var popup = frame.Add(
            new Popup
            {
                AllowAlternativeExit = allowAlternativeExit,
                PopupOpenedAnalyticName = openedAnalyticName,
                Background = new ButtonWrapper(frame.Backdrop),
            }
        );
        if (allowAlternativeExit)
            frame.OnClose(popup.ClosePopup);
        else
            frame.WithoutClose();
        return popup;
    }
}
