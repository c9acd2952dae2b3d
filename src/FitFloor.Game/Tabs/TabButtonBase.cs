/*
 * Forwards pointer events to the owning group, which decides what they mean and calls back to open
 * or close this tab's page. Until the group runs BuildButton, TabGroupBase is null and pointer
 * events do nothing.
 */
using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;

namespace _Game.Scripts.Tabs;

/// <summary>A tab of a <see cref="TabGroupBase"/>: it passes the pointer's events on itself to its group and opens or closes its page.</summary>
public class TabButtonBase : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public TabPageBase? tabPage;

    public UiButton? Button { get; private set; }

    public TabGroupBase? TabGroupBase { get; private set; }

    public void OnPointerEnter(PointerEventData e) => TabGroupBase?.OnTabEnter(this);
    public void OnPointerExit(PointerEventData e) => TabGroupBase?.OnTabExit(this);
    public void OnPointerDown(PointerEventData e) => TabGroupBase?.OnTabDown(this);
    public void OnPointerUp(PointerEventData e) => TabGroupBase?.OnTabUp(this);
    public void OnPointerClick(PointerEventData e) => TabGroupBase?.OnTabClicked(this);

    public virtual void BuildButton(TabGroupBase tabGroupBase)
    {
        Button = GetComponent<UiButton>();
        TabGroupBase = tabGroupBase;
    }

    /// <summary>
    /// The page is activated before its hook, so OnPageOpened works on an active object; pressing
    /// the selected tab again reruns the hook.
    /// </summary>
    public virtual void ActivateButton()
    {
        if (tabPage == null) return;
        tabPage.SceneObject.SetActive(true);
        tabPage.OnPageOpened();
    }

    /// <summary>
    /// The group calls this for unselected tabs on each reset, so OnPageClosed must tolerate a page
    /// that is already closed.
    /// </summary>
    public virtual void DeActiveButton()
    {
        if (tabPage == null) return;
        tabPage.OnPageClosed();
        tabPage.SceneObject.SetActive(false);
    }

    public virtual void EnableHighlightButton() { }

    public virtual void DisableHighlightButton() { }
}
