/*
 * Builds each studio of the line, registers its parts as anchors under the lesson id, and adds the
 * store section zone that receives the interior and the closure. StudioLessonPlacer reads these
 * anchors, so this placer has to run before it.
 */
using _Game.Scripts.Zones.Building;

namespace _Game.Scripts.Gym;

/// <summary>The lesson studios and the store sections that open them.</summary>
internal sealed class StudioPlacer : IGymPlacer
{
    public void Place(GymPlacementContext context)
    {
        var site = context.Site;
        foreach (var studio in context.Line.Studios)
        {
            var built = StudioBuilder.Build(context.LineRoot, context.Line, studio, context.Layout);
            site.AddAnchor(GymAnchors.Studio(studio.LessonId), built.Root);
            site.AddAnchor(GymAnchors.StudioClosure(studio.LessonId), built.Closure);
            site.AddAnchor(GymAnchors.StudioInterior(studio.LessonId), built.Interior);
            site.AddAnchor(GymAnchors.StudioBlank(studio.LessonId), built.Blank);
            site.AddAnchor(GymAnchors.StudioLesson(studio.LessonId), built.Lesson);
            var section = studio.Section;
            // The obstacle's centre is an offset from the section's spot: an area centred at x = 6
            // with its spot at x = 4 gives 2.
            var zone = ZoneBuilder.AreaSection(context.LineRoot.Transform, context.InLine(section.Spot.Position), section.Id, section.Price,
                [built.Interior], built.Closure, SectionObstacle.Size(section), SectionObstacle.Centre(section), z => z.myData.OldID = section.OldId);
            site.AddAnchor(section.Id, zone.SceneObject);
        }
    }
}
