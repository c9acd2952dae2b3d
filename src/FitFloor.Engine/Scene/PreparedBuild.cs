namespace FitFloor.Engine.Scene;

/// <summary>
/// A template built ahead of time and kept out of the world (see <see cref="World.Prepare"/>): its objects and
/// components exist, but the world has not numbered, registered or woken any of them. Put in once, with
/// <see cref="World.Instantiate(PreparedBuild, System.Numerics.Vector3, System.Numerics.Quaternion, Transform?)"/>.
/// </summary>
public sealed class PreparedBuild
{
    private List<Step>? _steps;

    internal PreparedBuild(World world, SceneTemplate template, SceneObject root, List<Step> steps)
    {
        World = world;
        Template = template;
        Root = root;
        _steps = steps;
    }

    public World World { get; }

    /// <summary>The template built; its finishing step runs when the build is put in.</summary>
    public SceneTemplate Template { get; }

    /// <summary>The template's root object; not in the world until the build is put in.</summary>
    public SceneObject Root { get; }

    /// <summary>True once the build has been put in the world.</summary>
    public bool IsInWorld => _steps == null;

    /// <summary>The recorded steps, handed out once.</summary>
    internal List<Step>? TakeSteps()
    {
        var steps = _steps;
        _steps = null;
        return steps;
    }

    internal enum StepKind : byte { Made, Attached, Added }

    /// <summary>One thing the build did that the world must do when the build is put in: an object made, a component attached or added.</summary>
    internal readonly struct Step
    {
        // One reference for the object or the component: a build of a crowd's customer records a hundred steps,
        // and each is 16 bytes instead of 24.
        private readonly object _target;

        private Step(StepKind kind, object target)
        {
            Kind = kind;
            _target = target;
        }

        public StepKind Kind { get; }
        public SceneObject? Object => _target as SceneObject;
        public Component? Component => _target as Component;

        public static Step Made(SceneObject obj) => new(StepKind.Made, obj);
        public static Step Attached(Component c) => new(StepKind.Attached, c);
        public static Step Added(Component c) => new(StepKind.Added, c);
    }
}
