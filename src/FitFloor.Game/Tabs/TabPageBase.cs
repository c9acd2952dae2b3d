using FitFloor.Engine.Scene;

namespace _Game.Scripts.Tabs;

/// <summary>The page a tab shows; its hooks run as it is opened and closed.</summary>
public class TabPageBase : Behaviour
{
    public virtual void BuildPage() { }

    public virtual void OnPageOpened() { }

    public virtual void OnPageClosed() { }
}
