using FitFloor.Engine.Scene;

namespace _Game.Scripts.Zones;

/// <summary>
/// The supply boxes standing on a rack's shelves. A box disappears when the rack hands one out, and the shelves
/// fill up again one box at a time while nobody takes any. Looks only: the rack itself never runs out.
/// </summary>
public sealed class StuffRackShelf : Behaviour
{
    /// <summary>The box props in filling order (bottom shelf first).</summary>
    public List<SceneObject> boxes = new();

    /// <summary>Seconds between two boxes reappearing.</summary>
    public float refillSeconds = 0.4f;

    private int _visible;
    private float _timer;

    public int VisibleCount => _visible;

    protected override void Awake()
    {
        _visible = 0;
        for (int i = 0; i < boxes.Count; i++)
        {
            boxes[i].SetActive(true);
            _visible++;
        }
    }

    /// <summary>One box leaves the shelf (the top one shown).</summary>
    public void TakeOne()
    {
        _timer = 0f;
        if (_visible == 0) return;
        _visible--;
        boxes[_visible].SetActive(false);
    }

    protected override void Update()
    {
        if (_visible >= boxes.Count) return;
        _timer += Time.DeltaTime;
        if (_timer < refillSeconds) return;
        _timer = 0f;
        boxes[_visible].SetActive(true);
        _visible++;
    }
}
