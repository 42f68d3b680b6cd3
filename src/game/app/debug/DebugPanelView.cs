namespace Pipfall.Game.App;

/// <summary>A tab of the debug panel, and how its page is made.</summary>
public sealed record DebugTab(Button Button, Graphic Underline, Template<ScrollView> Page);

/// <summary>The debug panel on screen. The game runs on behind it, but gets no presses.</summary>
public sealed class DebugPanelView : Component
{
    private ScrollView? _page;
    private int _selected;
    private bool _isStale;

    public required IReadOnlyList<DebugTab> Tabs { get; init; }
    public required Transform PageParent { get; init; }

    /// <summary>Has the page made again at the end of the frame, when a scene load has done with the options.</summary>
    public void MarkStale() => _isStale = true;

    protected override void OnCreate()
    {
        Input.ReserveForUi().AddTo(this);
        foreach (var (index, tab) in Tabs.Index())
            tab.Button.Clicked += () => Select(index);
        Select(0);
    }

    protected override void OnLateUpdate()
    {
        if (_isStale)
            Select(_selected);
    }

    private void Select(int selected)
    {
        (_selected, _isStale) = (selected, false);
        foreach (var (index, tab) in Tabs.Index())
            tab.Underline.Enabled = index == selected;
        _page?.SceneObject.Destroy();
        _page = Tabs[selected].Page.Instantiate(PageParent);
    }
}
