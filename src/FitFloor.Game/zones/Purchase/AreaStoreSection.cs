using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Zones.Purchase;

/// <summary>Opens an area of the gym: the wall in front of it goes and the area's objects appear.</summary>
public class AreaStoreSection : BaseStoreSection
{
    public SceneObject? wall;
    public SceneObject? interactionQuad;
    public List<SceneObject> areaList = new();

    public override void BuySection(bool status)
    {
        interactionQuad?.SetActive(false);
        wall?.SetActive(false);
        foreach (var area in areaList)
            if (area != null && !area.IsDestroyed) area.SetActive(true);
        if (status)
        {
            Singleton.Get<AudioManager>()?.PlaySfxAudio(OpenSound, false);
            Singleton.Get<HapticManager>()?.GiveSuccessHaptic();
        }
        Destroy(this);
    }
}
