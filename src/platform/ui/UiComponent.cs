namespace Pipfall.Platform;

/// <summary>A rectangle of the UI, or a component on one.</summary>
public interface IUiElement : ISceneNode
{
    RectTransform RectTransform { get; }
}

/// <summary>A component whose object has a <see cref="Platform.RectTransform"/>.</summary>
public abstract class UiComponent : Component, IUiElement
{
    public RectTransform RectTransform => (RectTransform)Transform;
}
