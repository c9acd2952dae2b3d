/*
 * Builds the small world that the carry tests share: one character with a stuff collector and a
 * money collector, and a machine transform to spend into. Pieces made here write their
 * notifications to one log, and both collectors write their sounds to one feedback list, so tests
 * can check order across pieces and collectors. Frames advance only when a test steps the world.
 */
using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using FitFloor.Testing;
using _Game.Scripts.Carrying;

namespace FitFloor.Game.Tests.Carrying;

/// <summary>A character with a stuff stack in its arms and a money stack, and helpers to make pieces and step frames.</summary>
internal sealed class CarryScene : TestWorld
{
    public static readonly Vector3 StuffOffset = new(0f, 0.3f, 0f);
    /// <summary>
    /// X is not zero so that a layout which ignores it can be told apart from a straight line.
    /// </summary>
    public static readonly Vector3 MoneyOffset = new(0.5f, 0.1f, 0.3f);

    /// <summary>
    /// The flag affects the money collector only and is applied while that component is being
    /// added.
    /// </summary>
    public CarryScene(bool directMoney = false) : base(seed: 0)
    {
        Character = World.CreateObject("Character");
        Character.Transform.Position = new Vector3(2f, 0f, 1f);
        // Created before the stuff collector, whose setup stores it as the spawn root.
        StackRoot = World.CreateObject("Stack Root", Character.Transform).Transform;
        StackRoot.LocalPosition = new Vector3(0f, 1f, 0.4f);
        // No starting capacity is set here, so the component's default applies; the stack tests
        // expect it to be 10.
        Stuff = Character.AddComponent<CollectorSingle>(c =>
        {
            c.collectableType = CollectableType.Stuff;
            c.offsetPerCollectable = StuffOffset;
            c.collectSpawnRoot = StackRoot;
        });
        Money = Character.AddComponent<CollectorSingle>(c =>
        {
            c.collectableType = CollectableType.Money;
            c.offsetPerCollectable = MoneyOffset;
            // Leaves room for the 18 pieces that fill two columns of eight and start a third.
            c.startMaxCount = 30;
            c.useDirectCollect = directMoney;
        });
        Body = Character.AddComponent<TestCollider>();
        Feedback = new List<string>();
        // Keeps only the sound name and drops the first argument.
        Stuff.OnCollectFeedback += (_, sound) => Feedback.Add(sound);
        Money.OnCollectFeedback += (_, sound) => Feedback.Add(sound);
        Target = World.CreateObject("Machine").Transform;
        Target.Position = new Vector3(-4f, 0.5f, 6f);
    }

    public SceneObject Character { get; }
    public Transform StackRoot { get; }
    public CollectorSingle Stuff { get; }
    public CollectorSingle Money { get; }
    public Collider Body { get; }
    public Transform Target { get; }
    public List<string> Log { get; } = new();
    public List<string> Feedback { get; }

    /// <summary>
    /// The default position differs from the stack root on all three axes, so a flight moves along
    /// each of them. Type and log are set in the setup callback, before the piece is returned.
    /// </summary>
    public RecordingPiece Piece(string name, CollectableType type = CollectableType.Stuff, Vector3? at = null)
    {
        var obj = World.CreateObject(name);
        obj.Transform.Position = at ?? new Vector3(5f, 0f, -3f);
        return obj.AddComponent<RecordingPiece>(p => { p.collectableType = type; p.Log = Log; });
    }

    public RecordingPiece[] CollectStuff(int count, string prefix = "S")
    {
        // ToArray creates the pieces once. Left as a lazy query, the loop and the caller would
        // each create new ones. The result also includes pieces that the collector refuses.
        var pieces = Enumerable.Range(0, count).Select(i => Piece($"{prefix}{i}")).ToArray();
        foreach (var p in pieces) Stuff.Collect(p);
        return pieces;
    }

    /// <summary>
    /// Needs at least one carried piece, because the top piece is passed on without a null check.
    /// </summary>
    public void SpendTop(CollectorBase collector, Vector3 scale) =>
        collector.Spend(collector.GetAppropriateCollectable()!, Target, Vector3.Zero, Quaternion.Identity, scale);
}

/// <summary>The character's body as a trigger contact; no physics needed.</summary>
internal sealed class TestCollider : Collider;
