using FitFloor.Engine.Animation;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.Characters;

/// <summary>
/// The parts of a built humanoid: the joints that <see cref="CharacterPoser"/> turns, attachment points for
/// carried things and props, and the pieces that change for swimming. Made by <see cref="HumanoidBuilder.Build"/>.
/// </summary>
public sealed class HumanoidRig
{
    private readonly List<MeshRenderer> _renderers = new();
    // The parts that take a colour of the style, and those that may change for the swimsuit, in the order built.
    // Lists of a class: a list of tuples or colours is generic code the runtime would compile at start.
    private readonly List<PaintedPart> _painted = new();
    private readonly List<PaintedPart> _clothParts = new();
    private readonly List<PaintedPart> _clothes = new();
    private bool _swimsuit;

    internal HumanoidRig(SceneObject model, HumanoidGender gender, bool sunglasses, bool cap)
    {
        Model = model;
        Gender = gender;
        HasSunglasses = sunglasses;
        HasCap = cap;
        Style = new HumanoidStyle { Gender = gender, Sunglasses = sunglasses, Cap = cap };
    }

    /// <summary>The model's own object: it holds the <see cref="Animator"/> and the <see cref="Poser"/>; its origin is between the feet.</summary>
    public SceneObject Model { get; }
    /// <summary>The looks it wears (see <see cref="HumanoidBuilder.Dress"/>).</summary>
    public HumanoidStyle Style { get; private set; }
    public HumanoidGender Gender { get; }
    public bool HasSunglasses { get; }
    public bool HasCap { get; }
    public Animator Animator { get; internal set; } = null!;
    public CharacterPoser Poser { get; internal set; } = null!;

    public Transform Hips { get; internal set; } = null!;
    public Transform Torso { get; internal set; } = null!;
    public Transform Head { get; internal set; } = null!;
    public Transform LeftUpperArm { get; internal set; } = null!;
    public Transform LeftLowerArm { get; internal set; } = null!;
    public Transform RightUpperArm { get; internal set; } = null!;
    public Transform RightLowerArm { get; internal set; } = null!;
    public Transform LeftUpperLeg { get; internal set; } = null!;
    public Transform LeftLowerLeg { get; internal set; } = null!;
    public Transform RightUpperLeg { get; internal set; } = null!;
    public Transform RightLowerLeg { get; internal set; } = null!;

    /// <summary>Attachment points in the palms (dumbbells, bottles, a kettlebell).</summary>
    public Transform LeftHand { get; internal set; } = null!;
    public Transform RightHand { get; internal set; } = null!;

    /// <summary>Where a carried stack rests: in front of the chest, between the hands of the carry pose.</summary>
    public Transform CarryRoot { get; internal set; } = null!;

    /// <summary>The hair; hidden under the swim cap.</summary>
    public SceneObject Hair { get; internal set; } = null!;
    /// <summary>The hair's shape over the head, and the ponytail or bun (hidden for other hair).</summary>
    internal MeshRenderer HairShape { get; set; } = null!;
    internal MeshRenderer HairExtra { get; set; } = null!;
    /// <summary>The swim cap, hidden at first.</summary>
    public SceneObject Bonnet { get; internal set; } = null!;
    /// <summary>Bare feet for the pool, hidden at first; the shoes are the other way round.</summary>
    public SceneObject LeftFoot { get; internal set; } = null!;
    public SceneObject RightFoot { get; internal set; } = null!;
    public SceneObject LeftShoe { get; internal set; } = null!;
    public SceneObject RightShoe { get; internal set; } = null!;

    /// <summary>Every renderer of the body, for tests and tools.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public bool WearingSwimsuit => _swimsuit;

    /// <summary>
    /// Puts the swimsuit on (shirt and trousers take the swimsuit colour, shoes come off, bare feet show) or takes
    /// it off again. Hair and swim cap are left to the caller, which shows and hides them itself.
    /// </summary>
    public void SetSwimsuit(bool on)
    {
        if (_swimsuit == on) return;
        _swimsuit = on;
        for (int i = 0; i < _clothes.Count; i++)
            _clothes[i].Renderer.SetColor(on ? Style.SwimsuitColor : _clothes[i].DressColor);
        LeftShoe.SetActive(!on);
        RightShoe.SetActive(!on);
        LeftFoot.SetActive(on);
        RightFoot.SetActive(on);
    }

    internal void AddRenderer(MeshRenderer renderer) => _renderers.Add(renderer);

    internal void AddPainted(MeshRenderer renderer, HumanoidPaint paint) => _painted.Add(new PaintedPart(renderer, paint));

    /// <summary>A part the swimsuit recolours (a bare shin in shorts excepted); it must have been painted.</summary>
    internal void AddCloth(MeshRenderer renderer)
    {
        for (int i = _painted.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_painted[i].Renderer, renderer)) continue;
            _clothParts.Add(_painted[i]);
            return;
        }
        throw new InvalidOperationException($"'{renderer.Name}' is not painted, so it cannot be a cloth.");
    }

    /// <summary>Takes the colours of <paramref name="style"/> and notes which clothes the swimsuit replaces.</summary>
    internal void Dress(HumanoidStyle style)
    {
        Style = style;
        for (int i = 0; i < _painted.Count; i++)
            _painted[i].Renderer.Material.Color = ColorOf(_painted[i].Paint, style);
        _clothes.Clear();
        for (int i = 0; i < _clothParts.Count; i++)
        {
            var part = _clothParts[i];
            if (part.Paint == HumanoidPaint.Shin && style.Shorts) continue;
            part.DressColor = part.Renderer.Material.Color;
            _clothes.Add(part);
        }
    }

    private static Color ColorOf(HumanoidPaint paint, HumanoidStyle style) => paint switch
    {
        HumanoidPaint.Skin => style.SkinColor,
        HumanoidPaint.Hair => style.HairColor,
        HumanoidPaint.Shirt => style.ShirtColor,
        HumanoidPaint.Accent => style.AccentColor,
        HumanoidPaint.Pants => style.PantsColor,
        HumanoidPaint.Shoe => style.ShoeColor,
        _ => style.Shorts ? style.SkinColor : style.PantsColor,
    };

    private sealed class PaintedPart(MeshRenderer renderer, HumanoidPaint paint)
    {
        public MeshRenderer Renderer { get; } = renderer;
        public HumanoidPaint Paint { get; } = paint;
        /// <summary>Its colour while dressed, which the swimsuit replaces for a while.</summary>
        public Color DressColor { get; set; }
    }
}
