using System.ComponentModel;

namespace Pipfall.Game.App;

/// <summary>Brings up the scene's rating dialog, whatever its counters say.</summary>
public sealed class ReviewDebugOptions(PopupRoot popupRoot) : DebugOptions
{
    [Category("Review"), DisplayName("Show Review")]
    public void ShowReview() => popupRoot.RatingManager.ForceShowRating();

    [Category("Review"), DisplayName("Review After Next Round")]
    public void ReviewAfterNextRound() => popupRoot.RatingManager.ForceShowRatingAtNextRequest();
}

/// <summary>Belongs in the table's scope, whose dialog is the one that a round's end asks for.</summary>
public sealed class ReviewDebugOptionsRegisterer : DebugOptionsRegisterer<ReviewDebugOptions>;
