/*
 * Turns each studio of the line into a working lesson room, using the interior, blank and lesson
 * objects that StudioPlacer registered under the studio's lesson id. The decoration gets its
 * lesson component and figures first, then the pad by the door gets its look, ring, trigger and
 * DefaultStudio, and last comes the master-class zone. The order within the loop matters, because
 * the DefaultStudio is handed the lesson, money points and ring made before it.
 */
using System.Numerics;
using FitFloor.Engine.Animation;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Machines.Helpers;
using _Game.Scripts.Money;
using _Game.Scripts.Studios;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>
/// What makes a bought studio work: the lesson pad just inside the door with its loading ring and the
/// <see cref="DefaultStudio"/> on it, the lesson decoration as a <see cref="StudioLesson"/> with the class that
/// takes part, and a master-class spot in the front corner by the door. Runs after the studio placer, whose
/// anchors it fills.
/// </summary>
internal sealed class StudioLessonPlacer : IGymPlacer
{
    public const float PadSize = 1.5f;
    public static readonly Color PadColor = new(0.98f, 0.93f, 0.78f);
    public static readonly Color PadEdgeColor = new(0.93f, 0.72f, 0.32f);

    /// <summary>
    /// Offsets from the room's centre along the world axes; they do not turn with the door. The
    /// four places form a rectangle 2.8 wide and 2.4 deep.
    /// </summary>
    private static readonly Vector3[] MemberPlaces = [new(-1.4f, 0f, -1.2f), new(1.4f, 0f, -1.2f), new(-1.4f, 0f, 1.2f), new(1.4f, 0f, 1.2f)];
    private static readonly Vector3[] PolePlaces = [new(-1.3f, 0f, 0f), new(1.3f, 0f, 0f)];

    public void Place(GymPlacementContext context)
    {
        var site = context.Site;
        foreach (var studio in context.Line.Studios)
        {
            var interior = site.Anchor(GymAnchors.StudioInterior(studio.LessonId));
            var blank = site.Anchor(GymAnchors.StudioBlank(studio.LessonId));
            var decoration = site.Anchor(GymAnchors.StudioLesson(studio.LessonId));
            var room = studio.Room;
            var door = LineShellBuilder.DoorOf(room, studio.DoorSide);
            // The door's forward is taken to point out of the room, so its negation leads inside.
            // The pad's centre lies 1.0 along it, which leaves the pad's near edge 0.25 from the
            // door's position (1.0 - 1.5 / 2).
            var inward = -door.Forward;
            // The mirror hangs on the wall across from the door: the class faces it.
            float mirrorYaw = door.Yaw + 180f;

            var animator = decoration.AddComponent<Animator>();
            var lesson = decoration.AddComponent<StudioLesson>(l =>
            {
                l.myType = studio.Lesson;
                l.animator = animator;
            });
            var centre = room.Centre;
            // Only the pole lesson uses the two pole places; any other lesson gets a class of
            // four.
            var places = studio.Lesson == LessonType.PoleLesson ? PolePlaces : MemberPlaces;
            var members = new Vector3[places.Length];
            for (int i = 0; i < places.Length; i++) members[i] = centre + places[i];
            StudioLessonFigures.Build(decoration, studio.Lesson, members, centre + inward * 2.6f, mirrorYaw);

            // Money points are found by name among the interior's direct children. A child that is
            // renamed or nested deeper drops out without an error, and with no match the studio
            // gets an empty list.
            var points = new List<Transform>();
            foreach (var child in interior.Transform.Children)
                if (child.SceneObject.Name.StartsWith("Money Point", StringComparison.Ordinal)) points.Add(child);

            var pad = Child(interior, "Lesson Pad", door.Position + inward * 1.0f, door.Yaw);
            BuildPadLook(pad);
            var ring = InteractionRing.Create(pad.Transform, PadSize * 0.85f);
            // The box is raised by half its height, so the trigger reaches from the pad's origin
            // up to 2 above it.
            pad.AddComponent<BoxCollider>(c =>
            {
                c.IsTrigger = true;
                c.Size = new Vector3(PadSize, 2f, PadSize);
                c.Center = new Vector3(0f, 1f, 0f);
            });
            var desk = pad.AddComponent<DefaultStudio>(s =>
            {
                s.lessonCatalogData = LessonCatalogue.Of(studio.Lesson);
                s.popUpCatalogData = LessonCatalogue.Of(studio.Lesson);
                s.lessonList = [lesson];
                s.blank = blank;
                s.moneySpawnPointList = points;
                s.moneyBlueprint = MoneyTemplates.MoneyPiece;
                s.loadingImage = ring;
            });
            // Added after the desk, since its three callbacks are bound to that desk's own
            // methods.
            pad.AddComponent<TriggerPlayer>(t =>
            {
                t.triggerEnter = desk.PlayerEnter;
                t.triggerStay = desk.PlayerStay;
                t.triggerExit = desk.PlayerExit;
            });
            site.AddAnchor(GymAnchors.StudioPad(studio.LessonId), pad);

            // The master-class spot: in the front corner on the door's side, clear of the pad and the class.
            var side = studio.DoorSide == WallSide.Right ? room.MaxX - 1.25f : room.MinX + 1.25f;
            // The spot keeps 1.25 from the front wall and from one side wall: the right one for a
            // door on the right, the left one for any other door side.
            var corner = new Vector3(side, 0f, room.MinZ + 1.25f);
            var spot = InteractionZoneBuilder.Build(context.World, KindOf(studio.Lesson), corner, FitFloor.Engine.Mathematics.Quat.Yaw(mirrorYaw),
                studio.Lesson, MoneyTemplates.MoneyPiece, interior.Transform);
            site.AddAnchor(GymAnchors.StudioMasterClass(studio.LessonId), spot.SceneObject);
        }
    }

    /// <summary>
    /// A lesson not named here, the pole lesson among them, gets the default zone kind.
    /// </summary>
    private static InteractionZoneKind KindOf(LessonType lesson) => lesson switch
    {
        LessonType.Yoga => InteractionZoneKind.YogaMat,
        LessonType.Pilates => InteractionZoneKind.Pilates,
        LessonType.Spinner => InteractionZoneKind.Spinner,
        _ => InteractionZoneKind.Default,
    };

    private static void BuildPadLook(SceneObject pad)
    {
        Local(pad, "Pad Edge", MeshShape.Box, new Vector3(0f, 0.012f, 0f), new Vector3(PadSize, 0.02f, PadSize), PadEdgeColor);
        // Inset by 0.07 on each side so the edge colour shows as a border. Its top is at 0.028
        // against the edge's 0.022, which keeps the two faces from flickering.
        Local(pad, "Pad", MeshShape.Box, new Vector3(0f, 0.018f, 0f), new Vector3(PadSize - 0.14f, 0.02f, PadSize - 0.14f), PadColor);
    }
}
