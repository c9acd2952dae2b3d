using FitFloor.Engine.Scene;
using _Game.Scripts.Popups.Cards;

namespace _Game.Scripts.Tabs;

/// <summary>The upgrade menu's page for the character's model: it holds the gender card, which shows the saved choice whenever the page opens.</summary>
public sealed class GenderTabPage : TabPageBase
{
    public Transform? cardSpawnRoot;

    public Transform? CardSpawnRoot => cardSpawnRoot;

    public override void OnPageOpened()
    {
        var root = cardSpawnRoot ?? Transform;
        foreach (var card in root.SceneObject.GetComponentsInChildren<GenderCard>()) card.ShowSaved();
    }
}
