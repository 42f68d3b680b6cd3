namespace Pipfall.Game.Puzzle;

/// <summary>The safe area changed.</summary>
public readonly record struct SafeAreaChangedMessage(SafeAreaOffset safeAreaOffset);

/// <summary>Asks for the safe area.</summary>
public readonly record struct SafeAreaOffsetRequest;

/// <summary>The current safe area.</summary>
public readonly record struct SafeAreaOffsetResponse(SafeAreaOffset safeAreaOffset);

/// <summary>Asks for the root of a UI layer.</summary>
public readonly record struct UIRootRequest(UIRootRequest.UIType uiType)
{
    /// <summary>The two UI layers.</summary>
    public enum UIType
    {
        Overlay = 0,
        Camera = 1,
    }
}

/// <summary>The root of the layer.</summary>
public readonly record struct UIRootResponse(RectTransform? rootTransform);

/// <summary>Asks for the scale of a UI layer.</summary>
public readonly record struct UIScaleRequest(UIScaleRequest.UIType uiType)
{
    /// <summary>The two UI layers.</summary>
    public enum UIType
    {
        Overlay = 0,
        Camera = 1,
    }
}

/// <summary>The scale of the layer.</summary>
public readonly record struct UIScaleResponse(float uniformScale);

/// <summary>Asks for the UI camera.</summary>
public readonly record struct UICameraRequest;

/// <summary>The UI camera.</summary>
public readonly record struct UICameraResponse(Camera? camera);

/// <summary>Shows or hides the UI.</summary>
public readonly record struct UISetActiveRequest(bool activeState);

/// <summary>The request was handled.</summary>
public readonly record struct UISetActiveResponse;

/// <summary>The puzzle's camera was fitted to the screen anew.</summary>
public readonly record struct DominoCameraViewportChangedMessage(float orthographicSize, float screenRatio);

/// <summary>A button was clicked.</summary>
public readonly record struct ButtonClickedMessage(string screenName, string buttonName);
