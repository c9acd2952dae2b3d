using FitFloor.Engine.Scene;

namespace _Game.Scripts.Zones.Purchase;

/// <summary>Opens an area of the gym: the wall in front of it goes and the area's objects appear.</summary>
public class AreaStoreSection : BaseStoreSection
{
    public SceneObject? wall;
    public List<SceneObject> areaList = new();

    public override void BuySection(bool status)
    {
        wall?.SetActive(false);
        ShowSection(areaList);
        if (status) PlayOpenFeedback();
        Destroy(this);
    }
}
