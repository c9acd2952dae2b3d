using _TalvexCore.Scripts.Pool;
using FitFloor.Engine.Scene;

namespace FitFloor.Core.Tests.Pool;

/// <summary>A pooled test item that counts its hand-outs and hides itself when taken back, as pooled things must.</summary>
public sealed class PooledCoin : Behaviour, IPoolable
{
    public static readonly SceneTemplate Template = new("Coin", root => root.AddComponent<PooledCoin>());

    public int Pooled { get; private set; }
    public int Dropped { get; private set; }
    public bool WasActiveWhenPooled { get; private set; }

    public void Pool()
    {
        Pooled++;
        WasActiveWhenPooled = SceneObject.ActiveSelf;
    }

    public void Drop()
    {
        Dropped++;
        SceneObject.SetActive(false);
    }
}
