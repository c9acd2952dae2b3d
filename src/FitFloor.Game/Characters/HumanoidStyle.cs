using FitFloor.Engine.Rendering;

namespace _Game.Scripts.Characters;

/// <summary>
/// How one person looks: body, colours and a few accessories. The factories give the gym's roles their looks:
/// the player in a bright sporty outfit, customers in outfits and skin tones drawn from a seeded random, staff in
/// the gym's shirt and cap.
/// </summary>
public sealed record HumanoidStyle
{
    private static readonly Color[] SkinTones =
    [
        new(0.99f, 0.87f, 0.76f), new(0.96f, 0.80f, 0.66f), new(0.89f, 0.69f, 0.54f),
        new(0.76f, 0.55f, 0.41f), new(0.58f, 0.40f, 0.29f), new(0.42f, 0.29f, 0.21f),
    ];

    private static readonly Color[] HairColours =
    [
        new(0.13f, 0.11f, 0.10f), new(0.29f, 0.19f, 0.13f), new(0.46f, 0.31f, 0.19f),
        new(0.89f, 0.77f, 0.51f), new(0.62f, 0.31f, 0.19f), new(0.70f, 0.70f, 0.72f),
    ];

    private static readonly Color[] ShirtColours =
    [
        new(0.96f, 0.50f, 0.44f), new(0.47f, 0.71f, 0.95f), new(0.52f, 0.85f, 0.71f),
        new(0.73f, 0.62f, 0.90f), new(0.98f, 0.81f, 0.38f), new(0.97f, 0.62f, 0.76f),
        new(0.94f, 0.94f, 0.93f), new(0.29f, 0.66f, 0.69f), new(0.98f, 0.64f, 0.33f),
    ];

    private static readonly Color[] PantsColours =
    [
        new(0.23f, 0.25f, 0.29f), new(0.21f, 0.27f, 0.43f), new(0.55f, 0.57f, 0.61f),
        new(0.15f, 0.15f, 0.17f), new(0.41f, 0.46f, 0.32f), new(0.46f, 0.22f, 0.27f),
    ];

    private static readonly Color[] ShoeColours =
    [
        new(0.96f, 0.96f, 0.95f), new(0.17f, 0.17f, 0.19f), new(0.88f, 0.33f, 0.30f), new(0.33f, 0.52f, 0.86f),
    ];

    private static readonly Color[] SwimsuitColours =
    [
        new(0.19f, 0.45f, 0.80f), new(0.90f, 0.30f, 0.38f), new(0.15f, 0.60f, 0.55f), new(0.98f, 0.70f, 0.20f),
    ];

    public HumanoidGender Gender { get; init; }
    public HumanoidHair Hair { get; init; }
    public Color SkinColor { get; init; } = SkinTones[1];
    public Color HairColor { get; init; } = HairColours[1];
    public Color ShirtColor { get; init; } = ShirtColours[1];
    /// <summary>The stripe across the chest and the sleeve cuffs.</summary>
    public Color AccentColor { get; init; } = Color.White;
    public Color PantsColor { get; init; } = PantsColours[0];
    public Color ShoeColor { get; init; } = ShoeColours[0];
    public Color SwimsuitColor { get; init; } = SwimsuitColours[0];
    /// <summary>Shorts leave the shins bare; otherwise the trousers or leggings reach the shoes.</summary>
    public bool Shorts { get; init; }
    /// <summary>A staff cap in the shirt colour.</summary>
    public bool Cap { get; init; }
    public bool Sunglasses { get; init; }
    /// <summary>Uniform scale of the whole body (1 is about 1.85 world units tall, hair included).</summary>
    public float Height { get; init; } = 1f;

    /// <summary>The player: a bright sporty outfit, the same every run.</summary>
    public static HumanoidStyle Player(HumanoidGender gender) => gender == HumanoidGender.Male
        ? new HumanoidStyle
        {
            Gender = gender,
            Hair = HumanoidHair.Short,
            SkinColor = SkinTones[1],
            HairColor = HairColours[1],
            ShirtColor = new Color(1f, 0.45f, 0.20f),
            AccentColor = new Color(1f, 0.96f, 0.86f),
            PantsColor = new Color(0.16f, 0.23f, 0.45f),
            ShoeColor = new Color(0.97f, 0.97f, 0.97f),
            SwimsuitColor = SwimsuitColours[0],
            Shorts = true,
        }
        : new HumanoidStyle
        {
            Gender = gender,
            Hair = HumanoidHair.Ponytail,
            SkinColor = SkinTones[1],
            HairColor = HairColours[2],
            ShirtColor = new Color(0.98f, 0.34f, 0.58f),
            AccentColor = new Color(1f, 0.96f, 0.86f),
            PantsColor = new Color(0.20f, 0.20f, 0.30f),
            ShoeColor = new Color(0.97f, 0.97f, 0.97f),
            SwimsuitColor = SwimsuitColours[1],
            Shorts = false,
            Height = 0.96f,
        };

    /// <summary>A gym visitor: every colour, the hair and the height come from <paramref name="random"/>, so a seeded run repeats its crowd.</summary>
    public static HumanoidStyle Customer(Random random, HumanoidGender gender, bool vip = false)
    {
        ArgumentNullException.ThrowIfNull(random);
        var draw = CustomerDraw.From(random, gender == HumanoidGender.Female);
        var style = new HumanoidStyle
        {
            Gender = gender,
            Hair = draw.Hair,
            SkinColor = draw.Skin,
            HairColor = draw.HairColour,
            ShirtColor = draw.Shirt,
            AccentColor = Color.Lerp(draw.Accent, Color.White, 0.6f),
            PantsColor = draw.Pants,
            ShoeColor = draw.Shoes,
            SwimsuitColor = draw.Swimsuit,
            Shorts = draw.Shorts,
            Height = draw.Height,
        };
        if (!vip) return style;
        return style with
        {
            ShirtColor = new Color(0.16f, 0.16f, 0.20f),
            AccentColor = new Color(0.96f, 0.78f, 0.30f),
            PantsColor = new Color(0.12f, 0.12f, 0.15f),
            ShoeColor = new Color(0.96f, 0.78f, 0.30f),
            Shorts = false,
            Sunglasses = true,
        };
    }

    /// <summary>Gym staff: the green staff shirt with a white stripe, a matching cap and dark trousers.</summary>
    public static HumanoidStyle Worker(HumanoidGender gender) => new()
    {
        Gender = gender,
        Hair = gender == HumanoidGender.Female ? HumanoidHair.Ponytail : HumanoidHair.Short,
        SkinColor = SkinTones[gender == HumanoidGender.Female ? 2 : 3],
        HairColor = HairColours[0],
        ShirtColor = new Color(0.18f, 0.62f, 0.50f),
        AccentColor = new Color(0.96f, 0.97f, 0.95f),
        PantsColor = new Color(0.26f, 0.27f, 0.30f),
        ShoeColor = new Color(0.17f, 0.17f, 0.19f),
        Cap = true,
        Height = gender == HumanoidGender.Female ? 0.96f : 1f,
    };

    /// <summary>Makes the random draws of <see cref="Customer"/> without building a style, for a look that is kept but must use up its draws.</summary>
    public static void SkipCustomerDraws(Random random, HumanoidGender gender)
    {
        ArgumentNullException.ThrowIfNull(random);
        _ = CustomerDraw.From(random, gender == HumanoidGender.Female);
    }

    private static Color Pick(Random random, Color[] colours) => colours[random.Next(colours.Length)];

    // A customer's random draws, in the order they are made.
    private readonly record struct CustomerDraw(HumanoidHair Hair, Color Skin, Color HairColour, Color Shirt, Color Accent, Color Pants,
        Color Shoes, Color Swimsuit, bool Shorts, float Height)
    {
        public static CustomerDraw From(Random random, bool female)
        {
            var hair = female
                ? random.Next(3) switch { 0 => HumanoidHair.Ponytail, 1 => HumanoidHair.Bun, _ => HumanoidHair.Short }
                : random.Next(3) == 0 ? HumanoidHair.Buzz : HumanoidHair.Short;
            var skin = Pick(random, SkinTones);
            var hairColour = Pick(random, HairColours);
            var shirt = Pick(random, ShirtColours);
            var accent = Pick(random, ShirtColours);
            var pants = Pick(random, PantsColours);
            var shoes = Pick(random, ShoeColours);
            var swimsuit = Pick(random, SwimsuitColours);
            bool shorts = random.Next(2) == 0;
            float height = (female ? 0.94f : 0.98f) + (float)random.NextDouble() * 0.08f;
            return new CustomerDraw(hair, skin, hairColour, shirt, accent, pants, shoes, swimsuit, shorts, height);
        }
    }
}
