using FitFloor.Engine.Navigation;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;
using _Game.Scripts.Characters;

namespace _Game.Scripts.AI.Customer.Looks;

/// <summary>
/// The customer templates: a person built with <see cref="HumanoidBuilder"/> (outfit, skin and hair drawn from the
/// game's seeded random; VIPs in purple and gold with sunglasses), a navigation agent, the props in the hands, the
/// splash and cloth-change effects, and the customer component wired to all of them.
/// </summary>
public static class CustomerTemplates
{
    public const float WalkSpeed = 2.6f;
    public const float TurnSpeed = 540f;
    public const float Acceleration = 10f;

    /// <param name="type">The customer kind.</param>
    /// <param name="moneyTemplate">The money piece a swimming customer drops (none: it drops nothing).</param>
    /// <remarks>
    /// A man or a woman is built undressed and dressed by the template's finishing step, which draws the looks: such a
    /// customer can be built ahead (<see cref="FitFloor.Engine.Scene.World.Prepare"/>) and looks exactly as if built when it
    /// is first handed out. A VIP's gender is drawn too, which shapes the body, so a VIP is dressed as it is built.
    /// </remarks>
    public static SceneTemplate Create(CustomerType type, SceneTemplate? moneyTemplate = null) => type switch
    {
        CustomerType.Vip => new SceneTemplate("VIP Customer", root => Build<VipCustomer>(root, type, moneyTemplate)),
        CustomerType.Male => new SceneTemplate("Male Customer", root => Build<DefaultCustomer>(root, type, moneyTemplate), root => Dress(root, type)),
        CustomerType.Female => new SceneTemplate("Female Customer", root => Build<DefaultCustomer>(root, type, moneyTemplate), root => Dress(root, type)),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown customer kind."),
    };

    /// <summary>True for the kinds whose template makes only objects and components, and so can be built ahead.</summary>
    public static bool CanBeBuiltAhead(CustomerType type) => type is CustomerType.Male or CustomerType.Female;

    /// <summary>Makes the random draws of <see cref="StyleFor"/> without building the style: a customer back from its pool keeps its look.</summary>
    public static void SkipStyleDraws(CustomerType type, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var gender = type switch
        {
            CustomerType.Male => HumanoidGender.Male,
            CustomerType.Female => HumanoidGender.Female,
            _ => random.Next(2) == 0 ? HumanoidGender.Male : HumanoidGender.Female,
        };
        HumanoidStyle.SkipCustomerDraws(random, gender);
    }

    public static HumanoidStyle StyleFor(CustomerType type, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        switch (type)
        {
            case CustomerType.Male:
                return HumanoidStyle.Customer(random, HumanoidGender.Male);
            case CustomerType.Female:
                return HumanoidStyle.Customer(random, HumanoidGender.Female);
            default:
                var gender = random.Next(2) == 0 ? HumanoidGender.Male : HumanoidGender.Female;
                return HumanoidStyle.Customer(random, gender, vip: true) with
                {
                    ShirtColor = CustomerPalette.VipPurple,
                    AccentColor = CustomerPalette.VipGold,
                    PantsColor = CustomerPalette.VipDarkPurple,
                    ShoeColor = CustomerPalette.VipGold,
                    SwimsuitColor = CustomerPalette.VipGold,
                };
        }
    }

    private static void Build<T>(SceneObject root, CustomerType type, SceneTemplate? moneyTemplate) where T : BaseCustomer, new()
    {
        bool dressedLater = CanBeBuiltAhead(type);
        var style = dressedLater ? null : StyleFor(type, root.World.Random);
        var rig = style != null
            ? HumanoidBuilder.Build(root, style)
            : HumanoidBuilder.BuildUndressed(root, type == CustomerType.Female ? HumanoidGender.Female : HumanoidGender.Male);
        var agent = root.AddComponent<NavAgent>(a =>
        {
            a.Speed = WalkSpeed;
            a.AngularSpeed = TurnSpeed;
            a.Acceleration = Acceleration;
        });

        var dumbbells = new List<SceneObject> { CustomerProps.Dumbbell(rig.LeftHand), CustomerProps.Dumbbell(rig.RightHand) };
        var kettleBell = CustomerProps.KettleBell(rig.RightHand);
        var pilatesBall = CustomerProps.PilatesBall(root.Transform);
        var water = CustomerProps.Bottle(rig.RightHand, "Water Bottle", CustomerPalette.WaterBottle);
        var juice = CustomerProps.Bottle(rig.RightHand, "Orange Juice Bottle", CustomerPalette.OrangeJuice);
        var splash = CustomerProps.Effect(root.Transform, "Water Effect", "splash", CustomerPalette.Splash, 1.2f, new(0f, 0.3f, 0f));
        splash.Loop = true;
        var poof = CustomerProps.Effect(root.Transform, "Cloth Change Effect", "sparkle", CustomerPalette.ClothChange, 0.6f, new(0f, 1f, 0f));
        var blendShapes = root.AddComponent<CustomerBlendShapes>();
        // Room for the emoji shown over the customer (a smile, a sad face), which is parented to it while it shows.
        root.Transform.ReserveChildren(root.Transform.ChildCount + 1);

        root.AddComponent<T>(c =>
        {
            c.animator = rig.Animator;
            c.agent = agent;
            c.rig = rig;
            c.customerType = type;
            c.dumbbells = dumbbells;
            c.kettleBell = kettleBell;
            c.pilatesBall = pilatesBall;
            c.waterBottle = water;
            c.orangeJuiceBottle = juice;
            c.hair = rig.Hair;
            c.bonnet = rig.Bonnet;
            c.leftFoot = rig.LeftFoot;
            c.rightFoot = rig.RightFoot;
            c.blendShapes = blendShapes;
            c.swimSuitMaterial = new Material(style?.SwimsuitColor ?? Color.White);
            c.sportMaterial = new Material(style?.ShirtColor ?? Color.White);
            c.waterEffect = splash;
            c.clothChangeEffect = poof;
            c.moneyTemplate = moneyTemplate;
        });
    }

    // The template's finishing step for a man or a woman: the looks drawn now, as a customer built now would draw them.
    private static void Dress(SceneObject root, CustomerType type)
    {
        var style = StyleFor(type, root.World.Random);
        var customer = root.GetComponent<BaseCustomer>()
            ?? throw new InvalidOperationException($"Customer template '{root.Name}' built no customer to dress.");
        HumanoidBuilder.Dress(customer.rig!, style);
        customer.swimSuitMaterial!.Color = style.SwimsuitColor;
        customer.sportMaterial!.Color = style.ShirtColor;
    }
}
