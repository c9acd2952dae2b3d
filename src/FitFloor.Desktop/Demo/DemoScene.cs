/*
 * Builds a fixed showcase world entirely from code. CreateWorld registers Build under a scene name
 * and loads that scene at once, so the caller receives a populated world. Build places the camera,
 * then hands the same world to one builder per area and ends with the HUD. The builders share
 * Part, which makes one coloured mesh object; the ramp attaches its own renderer because it needs
 * a custom mesh. The class keeps no state beyond fixed positions and colours, so each CreateWorld
 * call makes a separate world.
 */
using System.Numerics;
using FitFloor.Engine.Mathematics;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace FitFloor.Desktop.Demo;

/// <summary>
/// A showcase of everything the front end draws, for checking the renderer by eye and in tests (hidden
/// <c>--demo</c> flag): a gym floor with walls and a few machines, a walking figure, a red cube at +X and a
/// blue one at -X, a purchase ring with its price, particle bursts, and a HUD with a money counter, a card,
/// buttons, fills and every named sprite.
/// </summary>
public static class DemoScene
{
    public const string SceneName = "Demo";
    /// <summary>
    /// Camera and target share x = 0, so the view runs straight along +Z and the cubes at x = 3.2
    /// and x = -3.2 fall on opposite sides of the screen's middle. Moving just one of the two
    /// points sideways would break that symmetry.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0f, 9.5f, -10.5f);
    public static readonly Vector3 CameraTarget = new(0f, 0f, 1.2f);
    /// <summary>The red marker cube's centre (+X: it must appear right of the screen's centre).</summary>
    public static readonly Vector3 RedCube = new(3.2f, 0.5f, -1.5f);
    /// <summary>
    /// Mirrors RedCube in x alone, with equal height and depth, so a flipped horizontal axis shows
    /// up as swapped colours. At y = 0.5 a cube of side 1 stands exactly on the floor.
    /// </summary>
    public static readonly Vector3 BlueCube = new(-3.2f, 0.5f, -1.5f);

    private static readonly Color FloorColor = Color.Hex("#EDE3D3");
    private static readonly Color WallColor = Color.Hex("#BFD3E6");

    public static World CreateWorld()
    {
        var world = new World(0);
        // Registration has to come before the load below, which refers to the scene only by its
        // name.
        world.Scenes.Add(SceneName, Build);
        world.LoadSceneNow(SceneName);
        return world;
    }

    public static void Build(World world)
    {
        var cam = world.CreateObject("Main Camera");
        cam.Transform.Position = CameraPosition;
        // The direction depends on where the camera stands, so the position must be set first.
        cam.Transform.LookAt(CameraTarget);
        cam.AddComponent<Camera>(c => { c.FieldOfView = 45f; c.Background = Color.Hex("#C7DCEB"); });

        BuildRoom(world);
        BuildMachines(world);
        BuildMarkers(world);
        BuildZone(world);
        BuildWalker(world);
        BuildEffects(world);
        DemoHud.Build(world);
    }

    /// <summary>
    /// Position, scale and rotation are local: under a parent they are relative to it, without one
    /// they are world values. Each call makes its own Material, so a caller can change the returned
    /// part's material without affecting other parts. Parts are static by default; pass isStatic:
    /// false for anything that moves, as the walker's limbs do.
    /// </summary>
    internal static SceneObject Part(World world, string name, MeshShape shape, Vector3 position, Vector3 scale, Color color,
        Transform? parent = null, bool isStatic = true, Quaternion? rotation = null)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        if (rotation is { } r) o.Transform.LocalRotation = r;
        o.AddComponent<MeshRenderer>(m => { m.Shape = shape; m.Material = new Material(color); m.IsStatic = isStatic; });
        return o;
    }

    /// <summary>
    /// The floor spans x from -9 to 9 and z from -6 to 10, and its top is at y = 0 (centre -0.1
    /// plus half of 0.2), the ground level the other builders count on. Walls close the back and
    /// both sides; the side towards the camera stays open to keep the view clear.
    /// </summary>
    private static void BuildRoom(World world)
    {
        Part(world, "Floor", MeshShape.Box, new Vector3(0, -0.1f, 2f), new Vector3(18f, 0.2f, 16f), FloorColor);
        // Floor tiles: a soft checker of mats so depth reads.
        for (int x = -4; x <= 4; x++)
        for (int z = -3; z <= 4; z++)
        {
            // Keeps the cells whose x + z is odd, 36 of the 72. Testing the lowest bit also works
            // for negative sums: -3 & 1 is 1, whereas -3 % 2 would give -1.
            if (((x + z) & 1) == 0) continue;
            // Cells are 2 units apart and mats 1.96 wide, so the outermost ones (x = 8, edge at
            // 8.98) stay just inside the floor's edge at 9. A mat fills y from 0 to 0.01, so its
            // top does not coincide with the floor's.
            Part(world, "Tile", MeshShape.Box, new Vector3(x * 2f, 0.005f, z * 2f + 1f), new Vector3(1.96f, 0.01f, 1.96f), Color.Hex("#E4D8C4"));
        }
        Part(world, "Back Wall", MeshShape.Box, new Vector3(0, 1.25f, 10f), new Vector3(18f, 2.5f, 0.3f), WallColor);
        Part(world, "Left Wall", MeshShape.Box, new Vector3(-9f, 1.25f, 2f), new Vector3(0.3f, 2.5f, 16f), WallColor);
        Part(world, "Right Wall", MeshShape.Box, new Vector3(9f, 1.25f, 2f), new Vector3(0.3f, 2.5f, 16f), WallColor);
        // Its back face, 9.8 + 0.05, meets the wall's front face, 10 - 0.15, at z = 9.85.
        Part(world, "Skirting", MeshShape.Box, new Vector3(0, 0.1f, 9.8f), new Vector3(18f, 0.2f, 0.1f), Color.Hex("#8FA7BF"));
    }

    private static void BuildMachines(World world)
    {
        // Treadmill: a deck, a belt, two posts and a console.
        var tread = world.CreateObject("Treadmill");
        // Moves the whole machine: the parts below are children placed by offsets from this point.
        tread.Transform.Position = new Vector3(-4.5f, 0, 5.5f);
        Part(world, "Deck", MeshShape.Box, new Vector3(0, 0.15f, 0), new Vector3(1.1f, 0.3f, 2.4f), Color.Hex("#5B6770"), tread.Transform);
        // The deck's top is at 0.3 and the belt's at 0.33, so the belt shows above the deck
        // instead of sharing its surface.
        Part(world, "Belt", MeshShape.Box, new Vector3(0, 0.31f, -0.1f), new Vector3(0.85f, 0.04f, 2.0f), Color.Hex("#2F3539"), tread.Transform);
        Part(world, "Post L", MeshShape.Cylinder, new Vector3(-0.45f, 0.8f, 0.95f), new Vector3(0.09f, 1.1f, 0.09f), Color.Hex("#9AA5AD"), tread.Transform);
        Part(world, "Post R", MeshShape.Cylinder, new Vector3(0.45f, 0.8f, 0.95f), new Vector3(0.09f, 1.1f, 0.09f), Color.Hex("#9AA5AD"), tread.Transform);
        Part(world, "Console", MeshShape.Box, new Vector3(0, 1.35f, 0.95f), new Vector3(1.0f, 0.3f, 0.25f), Color.Hex("#3E8ED0"), tread.Transform);

        // Yoga mat and a ball.
        Part(world, "Yoga Mat", MeshShape.Box, new Vector3(-1.2f, 0.03f, 5.8f), new Vector3(1.0f, 0.05f, 2.1f), Color.Hex("#E88BB3"));
        Part(world, "Ball", MeshShape.Sphere, new Vector3(-0.2f, 0.45f, 6.6f), new Vector3(0.9f), Color.Hex("#7FC8A9"));

        // Dumbbell rack.
        var rack = world.CreateObject("Rack");
        rack.Transform.Position = new Vector3(4.8f, 0, 6.2f);
        Part(world, "Frame", MeshShape.Box, new Vector3(0, 0.45f, 0), new Vector3(2.4f, 0.9f, 0.6f), Color.Hex("#6D5A4B"), rack.Transform);
        for (int i = 0; i < 4; i++)
        {
            // Gives -0.85, -0.28, 0.29 and 0.86, an almost centred row within the frame's half
            // width of 1.2.
            float x = -0.85f + i * 0.57f;
            // The quarter turn about X lays the upright cylinder along Z, so the plates at z =
            // -0.22 and 0.22 sit near the bar's two ends.
            var bell = Part(world, "Bar", MeshShape.Cylinder, new Vector3(x, 1.0f, 0), new Vector3(0.08f, 0.5f, 0.08f), Color.Hex("#A0A8AE"), rack.Transform,
                rotation: Quat.Euler(90, 0, 0));
            _ = bell;
            Part(world, "Plate", MeshShape.Cylinder, new Vector3(x, 1.0f, -0.22f), new Vector3(0.26f, 0.08f, 0.26f), Color.Hex("#3A3F44"), rack.Transform, rotation: Quat.Euler(90, 0, 0));
            Part(world, "Plate", MeshShape.Cylinder, new Vector3(x, 1.0f, 0.22f), new Vector3(0.26f, 0.08f, 0.26f), Color.Hex("#3A3F44"), rack.Transform, rotation: Quat.Euler(90, 0, 0));
        }

        // A ramp built in code (a custom mesh).
        var ramp = new MeshData();
        // The corners a to d form the base at y = 0; e and f lie 0.7 above c and d, so the wedge
        // rises towards +Z over a length of 1.6.
        var a = new Vector3(-0.6f, 0, -0.8f); var b = new Vector3(0.6f, 0, -0.8f);
        var c = new Vector3(0.6f, 0, 0.8f); var d = new Vector3(-0.6f, 0, 0.8f);
        var e = new Vector3(0.6f, 0.7f, 0.8f); var f = new Vector3(-0.6f, 0.7f, 0.8f);
        var rampColor = Color.Hex("#F2B661");
        // Corner order matters: in each face the cross product of the first two edges points
        // outwards. For a, f, e it is (0, 1.92, -0.84), up and towards the camera. Keep that order
        // when adding a face. The faces are slope, back, right and left; the base, which lies on
        // the floor, gets none.
        ramp.AddQuad(a, f, e, b, rampColor);
        ramp.AddQuad(d, c, e, f, rampColor);
        ramp.AddTriangle(b, e, c, rampColor);
        ramp.AddTriangle(a, d, f, rampColor);
        var rampObj = world.CreateObject("Ramp");
        rampObj.Transform.Position = new Vector3(1.9f, 0, 5.9f);
        // Part sets a shape but no mesh, so this renderer is set up by hand, with the colour
        // coming from the mesh itself.
        rampObj.AddComponent<MeshRenderer>(m => { m.Shape = MeshShape.Custom; m.Mesh = ramp; m.IsStatic = true; });

        // A traffic cone and supply boxes.
        Part(world, "Cone", MeshShape.Cone, new Vector3(6.5f, 0, 1.5f), new Vector3(0.6f, 0.9f, 0.6f), Color.Hex("#F28C38"));
        // Boxes 0.48 high are stacked 0.5 apart, leaving a gap of 0.02, and each is turned 12
        // degrees more than the one below: 0, 12, 24.
        for (int i = 0; i < 3; i++)
            Part(world, "Supply Box", MeshShape.Box, new Vector3(-6.5f, 0.25f + i * 0.5f, 1.5f), new Vector3(0.7f, 0.48f, 0.6f), Color.Hex("#C9935A"), isStatic: false,
                rotation: Quat.Euler(0, i * 12f, 0));
    }

    private static void BuildMarkers(World world)
    {
        Part(world, "Red Cube (+X)", MeshShape.Box, RedCube, Vector3.One, new Color(0.9f, 0.15f, 0.15f));
        Part(world, "Blue Cube (-X)", MeshShape.Box, BlueCube, Vector3.One, new Color(0.2f, 0.35f, 0.9f));
    }

    /// <summary>
    /// Flat pieces are layered by small height steps so they don't share a plane: with the zone at
    /// 0.02, the pad is centred at 0.015, the ring at 0.02 and the price at 0.03. The money bundles
    /// use i % 3 for the column and i / 3 for the layer, so i = 4 lands at x = 3.65, y = 0.16.
    /// </summary>
    private static void BuildZone(World world)
    {
        var zone = world.CreateObject("Purchase Zone");
        zone.Transform.Position = new Vector3(0, 0.02f, 1.8f);
        var ring = Part(world, "Ring", MeshShape.Ring, Vector3.Zero, new Vector3(2.2f, 1f, 2.2f), Color.Hex("#FFFFFF"), zone.Transform, isStatic: false);
        // Part has no emission parameter, so it is set afterwards; the material belongs to this
        // ring alone.
        ring.GetComponent<MeshRenderer>()!.Material.Emission = 0.3f;
        Part(world, "Pad", MeshShape.Cylinder, new Vector3(0, -0.005f, 0), new Vector3(1.75f, 0.01f, 1.75f), new Color(0.35f, 0.75f, 0.55f, 0.55f), zone.Transform, isStatic: false);
        var price = world.CreateObject("Price", zone.Transform);
        price.Transform.LocalPosition = new Vector3(0, 0.01f, -0.05f);
        price.AddComponent<WorldLabel>(l => { l.Text = "$ 250"; l.Billboard = false; l.Size = 0.55f; l.Color = Color.White; });
        var title = world.CreateObject("Title", zone.Transform);
        title.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        title.AddComponent<WorldLabel>(l => { l.Text = "Yoga Studio"; l.Size = 0.45f; l.Color = Color.Hex("#FFE27A"); });

        // Money bundles on the floor.
        for (int i = 0; i < 6; i++)
            Part(world, "Money", MeshShape.Box, new Vector3(3.2f + (i % 3) * 0.45f, 0.06f + (i / 3) * 0.1f, 2.6f), new Vector3(0.4f, 0.09f, 0.22f), Color.Hex("#5DBB63"), isStatic: false);
    }

    private static void BuildWalker(World world)
    {
        var person = world.CreateObject("Walker");
        person.Transform.Position = new Vector3(0, 0, -0.5f);
        var skin = Color.Hex("#F1C7A1");
        var shirt = Color.Hex("#4C8BE2");
        var pants = Color.Hex("#3C4657");
        // The whole figure is non-static because its parent moves every frame.
        Part(world, "Body", MeshShape.Capsule, new Vector3(0, 1.05f, 0), new Vector3(0.5f, 0.36f, 0.34f), shirt, person.Transform, isStatic: false);
        Part(world, "Head", MeshShape.Sphere, new Vector3(0, 1.68f, 0), new Vector3(0.38f), skin, person.Transform, isStatic: false);
        Part(world, "Arm L", MeshShape.Capsule, new Vector3(-0.34f, 1.05f, 0), new Vector3(0.14f, 0.28f, 0.14f), skin, person.Transform, isStatic: false);
        Part(world, "Arm R", MeshShape.Capsule, new Vector3(0.34f, 1.05f, 0), new Vector3(0.14f, 0.28f, 0.14f), skin, person.Transform, isStatic: false);
        Part(world, "Leg L", MeshShape.Capsule, new Vector3(-0.12f, 0.38f, 0), new Vector3(0.17f, 0.25f, 0.17f), pants, person.Transform, isStatic: false);
        Part(world, "Leg R", MeshShape.Capsule, new Vector3(0.12f, 0.38f, 0), new Vector3(0.17f, 0.25f, 0.17f), pants, person.Transform, isStatic: false);
        // DemoWalker finds the limbs by the names given above, so rename them in both places; a
        // limb it cannot find simply stops swinging.
        person.AddComponent<DemoWalker>();
    }

    /// <summary>
    /// Each effect starts by itself and loops, so no other code has to trigger it. Most sit by a
    /// prop placed elsewhere, so move them together: sparkle at the purchase zone, money at the
    /// bundles, smoke above the cone, splash just above the box stack, whose top is at 1.49.
    /// </summary>
    private static void BuildEffects(World world)
    {
        var confetti = world.CreateObject("Confetti");
        confetti.Transform.Position = new Vector3(-3.2f, 0.6f, 2.6f);
        confetti.AddComponent<ParticleEffect>(p => { p.Kind = "confetti"; p.Duration = 1.8f; p.Loop = true; p.PlayOnAwake = true; });
        var sparkle = world.CreateObject("Sparkle");
        sparkle.Transform.Position = new Vector3(0, 0.4f, 1.8f);
        sparkle.AddComponent<ParticleEffect>(p => { p.Kind = "sparkle"; p.Duration = 1.2f; p.Loop = true; p.PlayOnAwake = true; p.Color = Color.Yellow; });
        var money = world.CreateObject("Money Burst");
        money.Transform.Position = new Vector3(3.6f, 0.3f, 2.6f);
        money.AddComponent<ParticleEffect>(p => { p.Kind = "money"; p.Duration = 1.4f; p.Loop = true; p.PlayOnAwake = true; });
        var smoke = world.CreateObject("Smoke");
        smoke.Transform.Position = new Vector3(6.5f, 1f, 1.5f);
        smoke.AddComponent<ParticleEffect>(p => { p.Kind = "smoke"; p.Duration = 2f; p.Loop = true; p.PlayOnAwake = true; p.Color = Color.Hex("#DDE3EA"); });
        var splash = world.CreateObject("Splash");
        splash.Transform.Position = new Vector3(-6.5f, 1.6f, 1.5f);
        splash.AddComponent<ParticleEffect>(p => { p.Kind = "splash"; p.Duration = 1f; p.Loop = true; p.PlayOnAwake = true; p.Color = Color.Hex("#7CC6F2"); });
    }
}
