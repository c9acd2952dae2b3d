using FitFloor.Engine.Scene;

namespace _Game.Scripts.Tabs;

/// <summary>
/// A row of tab buttons, each showing its own page: a press on a tab shows its page, the release hides the page
/// shown before. The first tab is selected when the group starts.
/// </summary>
public class TabGroupBase : Behaviour
{
    public List<TabButtonBase> tabButtonList = new();

    private TabButtonBase? _selectedTabButton;

    public IReadOnlyList<TabButtonBase> TabButtonList => tabButtonList;

    public TabButtonBase? SelectedTabButton => _selectedTabButton;

    protected override void Start() => BuildButtons();

    public virtual void BuildButtons()
    {
        foreach (var button in tabButtonList) button.BuildButton(this);
        if (tabButtonList.Count > 0) OnTabDown(tabButtonList[0]);
    }

    public virtual void OnTabEnter(TabButtonBase tabButton)
    {
        ArgumentNullException.ThrowIfNull(tabButton);
        ResetButtons();
        if (_selectedTabButton == null || !ReferenceEquals(tabButton, _selectedTabButton)) tabButton.EnableHighlightButton();
    }

    public virtual void OnTabExit(TabButtonBase tabButton)
    {
        ArgumentNullException.ThrowIfNull(tabButton);
        ResetButtons();
        tabButton.DisableHighlightButton();
    }

    /// <summary>Shows the tab's page; the page shown before stays until the next reset (the release).</summary>
    public virtual void OnTabDown(TabButtonBase tabButton)
    {
        ArgumentNullException.ThrowIfNull(tabButton);
        ResetButtons();
        tabButton.ActivateButton();
        _selectedTabButton = tabButton;
    }

    public virtual void OnTabUp(TabButtonBase tabButton) => ResetButtons();

    public virtual void OnTabClicked(TabButtonBase tabButton) { }

    /// <summary>Every tab but the selected one closes its page.</summary>
    public virtual void ResetButtons()
    {
        foreach (var button in tabButtonList)
            if (!ReferenceEquals(button, _selectedTabButton)) button.DeActiveButton();
    }
}
