/*
 * Builds roadside decorations and the start arch out of primitives for ScenerySection, which calls
 * StartArch once per level build and then Build for each prop position. Build creates a pivot
 * object at the given place, turns it and picks one private prop method from the style and slot;
 * that method adds its parts as children in local coordinates, with the ground at y = 0. StartArch
 * works alike but takes its colours from a SceneryLook. Each shape goes through P, and nothing is
 * kept between calls beyond the fixed palette, so equal arguments give equal scenery.
 */
using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The props of each scenery style, a few primitives each, and the start arch. A style alternates
/// between its props along the track so a side never repeats one shape in a row.
/// </summary>
public static class SceneryProps
{
    private static readonly Color Trunk = Color.FromHex("#8B5E3C");
    private static readonly Color Leaf = Color.FromHex("#2D6A4F");
    private static readonly Color LightLeaf = Color.FromHex("#52B788");
    private static readonly Color White = Color.FromHex("#FFFFFF");
    private static readonly Color Dark = Color.FromHex("#2B2D42");
    private static readonly Color Stone = Color.FromHex("#ADB5BD");
    private static readonly Color Gold = Color.FromHex("#D4AF37");
    private static readonly Color Orange = Color.FromHex("#F77F00");
    private static readonly Color Pink = Color.FromHex("#FF8FAB");
    private static readonly Color Red = Color.FromHex("#E63946");
    private static readonly Color Blue = Color.FromHex("#3A86FF");
    private static readonly Color Yellow = Color.FromHex("#FFD166");
    private static readonly Color Purple = Color.FromHex("#9D4EDD");
    /// <summary>
    /// Must stay below the named colours: static fields initialise in textual order, so an earlier
    /// array would copy unset values. Build and Balloons index it by slot, so reordering it
    /// recolours existing levels.
    /// </summary>
    private static readonly Color[] Bright = { Red, Yellow, Blue, Pink, Purple, Orange };

    /// <summary>
    /// Position and size are local to the parent. The prop measurements place boxes, cylinders and
    /// spheres by their centre but cones and half-spheres by their base: a pole 2.4 high sits at y
    /// = 1.2, while a traffic cone sits at y = 0. Objects are named after their shape, so names
    /// repeat within a prop.
    /// </summary>
    private static GameObject P(Transform parent, Shape shape, Vector3 at, Vector3 size, Color color) =>
        SceneShapes.Add(parent, shape.ToString(), shape, at, size, color);

    /// <summary>
    /// The z of the arch under the scenery root; the chequered line is a child of the arch and
    /// moves with it.
    /// </summary>
    public const float ArchZ = 4f;

    /// <summary>An arch near the start line in the theme's colour, with a chequered line on the road.</summary>
    public static void StartArch(Transform root, float width, SceneryLook look)
    {
        var arch = new GameObject("StartArch", root).Transform;
        arch.LocalPosition = new Vector3(0f, 0f, ArchZ);
        // Puts the posts just outside the road: a width of 6 gives 3.35, so a post 0.4 thick
        // starts at 3.15, clear of the road edge at 3.
        float half = width / 2f + 0.35f;
        // Tall, and a few steps ahead of the runner, so the banner frames the road instead of hiding it.
        const float top = 5.4f;
        P(arch, Shape.Cylinder, new Vector3(-half, top / 2f, 0f), new Vector3(0.4f, top, 0.4f), look.Arch);
        P(arch, Shape.Cylinder, new Vector3(half, top / 2f, 0f), new Vector3(0.4f, top, 0.4f), look.Arch);
        // At width 6 the banner is 7.2 wide and reaches 3.6 each side, just past the outer faces
        // of the posts at 3.55.
        P(arch, Shape.Box, new Vector3(0f, top, 0f), new Vector3(width + 1.2f, 0.8f, 0.3f), look.Arch);
        // A row of bulbs along the banner: a blank plaque there read as a sign with its words missing.
        for (int i = 0; i < 7; i++)
            P(arch, Shape.Sphere, new Vector3(-width / 2f + (i + 0.5f) * width / 7f, top, -0.2f), new Vector3(0.26f, 0.26f, 0.12f), (i & 1) == 0 ? look.Accent : Color.White);
        P(arch, Shape.Sphere, new Vector3(-half, top + 0.45f, 0f), new Vector3(0.7f, 0.7f, 0.7f), look.Accent);
        P(arch, Shape.Sphere, new Vector3(half, top + 0.45f, 0f), new Vector3(0.7f, 0.7f, 0.7f), look.Accent);
        // Rounding down and then dividing the width by the count makes the squares fill the road
        // exactly: 6.3 gives 12 squares of 0.525. Only even ones are drawn, and the road shows
        // through as the light ones. A width under 0.5 gives no squares, and the loop body with
        // its division never runs.
        int squares = (int)(width / 0.5f);
        for (int i = 0; i < squares; i++)
            if ((i & 1) == 0)
                P(arch, Shape.Box, new Vector3(-width / 2f + (i + 0.5f) * width / squares, 0.01f, 0f), new Vector3(width / squares, 0.03f, 0.5f), Dark);
    }

    /// <summary>
    /// Places one prop at a position local to the root. The slot must not be negative, since a
    /// negative remainder would index outside Bright.
    /// </summary>
    public static void Build(Transform root, SceneryStyle style, int slot, Vector3 at)
    {
        var t = new GameObject("Prop", root).Transform;
        t.LocalPosition = at;
        // Varies the facing without randomness, so a level looks the same on each build: slots 0,
        // 1 and 2 turn by 0, 47 and 94 degrees, and slot 8 wraps from 376 to 16.
        t.LocalRotation = Rotation.Euler(0f, slot * 47 % 360, 0f);
        // Six colours against a cycle of three props leaves each prop position two colours:
        // remainder 0 gets Red or Pink, 1 gets Yellow or Purple, 2 gets Blue or Orange. Festival
        // tents, for example, are Red at slot 0 and Pink at slot 3.
        var colour = Bright[slot % Bright.Length];
        // Within a style the numbered cases come first and the discard takes the remaining slots.
        // Snow and Rock number only slot 1, so their discard serves remainders 0 and 2, and slots
        // 2 and 3 both give a pine in Snow.
        switch (style, slot % 3)
        {
            case (SceneryStyle.Beach, 0): Palm(t); break;
            case (SceneryStyle.Beach, 1): Umbrella(t, colour); break;
            case (SceneryStyle.Beach, _): BeachBall(t); break;
            case (SceneryStyle.Wedding, 0): FlowerArch(t, Pink); break;
            case (SceneryStyle.Wedding, 1): Bouquet(t, Pink); break;
            case (SceneryStyle.Wedding, _): Cake(t); break;
            case (SceneryStyle.Snow, 1): Snowman(t); break;
            case (SceneryStyle.Snow, _): SnowyPine(t); break;
            case (SceneryStyle.FairyTale, 0): Tower(t, Purple); break;
            case (SceneryStyle.FairyTale, 1): Mushroom(t); break;
            case (SceneryStyle.FairyTale, _): RoundTree(t, Pink); break;
            case (SceneryStyle.Garden, 0): RoundTree(t, LightLeaf); break;
            case (SceneryStyle.Garden, 1): Bouquet(t, colour); break;
            case (SceneryStyle.Garden, _): Fountain(t); break;
            case (SceneryStyle.Rock, 1): Spotlight(t, colour); break;
            case (SceneryStyle.Rock, _): Speakers(t); break;
            case (SceneryStyle.Office, 0): OfficeBlock(t, Blue); break;
            case (SceneryStyle.Office, 1): PottedPlant(t); break;
            case (SceneryStyle.Office, _): OfficeBlock(t, Stone); break;
            case (SceneryStyle.Halloween, 0): Pumpkin(t); break;
            case (SceneryStyle.Halloween, 1): Gravestone(t); break;
            case (SceneryStyle.Halloween, _): BareTree(t); break;
            case (SceneryStyle.Sports, 0): TrafficCones(t); break;
            case (SceneryStyle.Sports, 1): Flag(t, colour); break;
            case (SceneryStyle.Sports, _): Goal(t); break;
            case (SceneryStyle.Ballet, 0): Column(t, White); break;
            case (SceneryStyle.Ballet, 1): Curtain(t); break;
            case (SceneryStyle.Ballet, _): Bouquet(t, Pink); break;
            case (SceneryStyle.Festival, 0): Tent(t, colour); break;
            case (SceneryStyle.Festival, 1): Balloons(t, slot); break;
            case (SceneryStyle.Festival, _): Flag(t, colour); break;
            case (SceneryStyle.Royal, 0): Column(t, Gold); break;
            case (SceneryStyle.Royal, 1): Topiary(t); break;
            // Catches Royal at remainder 2 and also any style without cases above, which would get
            // a stone tower in every slot.
            case (_, _): Tower(t, Stone); break;
        }
    }

    private static void Palm(Transform t)
    {
        // The 10 degree lean about the trunk's centre brings its foot to about x = 0 and its top
        // to about x = 0.6, y = 3.6, where the leaves are centred. Changing the lean or height
        // means moving the crown too.
        var trunk = P(t, Shape.Cylinder, new Vector3(0.3f, 1.8f, 0f), new Vector3(0.35f, 3.6f, 0.35f), Trunk);
        trunk.Transform.LocalRotation = Rotation.Euler(0f, 0f, -10f);
        for (int i = 0; i < 4; i++)
        {
            // Each leaf is a flattened sphere centred on the trunk top, so it sticks out on both
            // sides; quarter turns plus the tilt spread the four into a crown.
            var leaf = P(t, Shape.Sphere, new Vector3(0.6f, 3.6f, 0f), new Vector3(2.6f, 0.25f, 0.8f), LightLeaf);
            leaf.Transform.LocalRotation = Rotation.Euler(0f, i * 90f, -20f);
        }
        P(t, Shape.Sphere, new Vector3(0.6f, 3.3f, 0.2f), new Vector3(0.35f, 0.35f, 0.35f), Trunk);
    }

    private static void Umbrella(Transform t, Color colour)
    {
        P(t, Shape.Cylinder, new Vector3(0f, 1.2f, 0f), new Vector3(0.1f, 2.4f, 0.1f), White);
        P(t, Shape.Cone, new Vector3(0f, 2.4f, 0f), new Vector3(2.6f, 0.7f, 2.6f), colour);
        P(t, Shape.Box, new Vector3(1.2f, 0.15f, 0f), new Vector3(0.9f, 0.15f, 1.8f), White);
    }

    private static void BeachBall(Transform t)
    {
        P(t, Shape.Sphere, new Vector3(0f, 0.45f, 0f), new Vector3(0.9f, 0.9f, 0.9f), White);
        // Slightly wider than the ball, 0.95 against 0.9, so it shows as a stripe around it. The
        // yellow ring below is a separate one lying beside the ball.
        P(t, Shape.Torus, new Vector3(0f, 0.45f, 0f), new Vector3(0.95f, 0.3f, 0.95f), Red);
        P(t, Shape.Torus, new Vector3(1.4f, 0.1f, 0.5f), new Vector3(1.2f, 0.35f, 1.2f), Yellow);
    }

    private static void FlowerArch(Transform t, Color flower)
    {
        P(t, Shape.Cylinder, new Vector3(-0.9f, 1.3f, 0f), new Vector3(0.18f, 2.6f, 0.18f), White);
        P(t, Shape.Cylinder, new Vector3(0.9f, 1.3f, 0f), new Vector3(0.18f, 2.6f, 0.18f), White);
        var ring = P(t, Shape.Torus, new Vector3(0f, 2.6f, 0f), new Vector3(2f, 0.6f, 2f), LightLeaf);
        // Stands the ring upright on the post tops, so its upper half forms the arch.
        ring.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        // Runs from -2 to 2 to mirror the flowers about the middle, with heights 2.85, 3.15, 3.45,
        // 3.15, 2.85. The bit test also works for negative numbers, so -2, 0 and 2 take the flower
        // colour and -1 and 1 are white.
        for (int i = -2; i <= 2; i++)
            P(t, Shape.Sphere, new Vector3(i * 0.45f, 3.45f - MathF.Abs(i) * 0.3f, -0.1f), new Vector3(0.35f, 0.35f, 0.35f), (i & 1) == 0 ? flower : White);
    }

    private static void Bouquet(Transform t, Color flower)
    {
        P(t, Shape.Cylinder, new Vector3(0f, 0.4f, 0f), new Vector3(0.9f, 0.8f, 0.9f), Stone);
        P(t, Shape.HalfSphere, new Vector3(0f, 0.8f, 0f), new Vector3(1.1f, 0.6f, 1.1f), Leaf);
        for (int i = 0; i < 5; i++)
        {
            // Spaces five flowers 72 degrees apart on a circle of radius 0.35. With an odd count,
            // flowers 4 and 0 are neighbours of the same colour.
            float a = i * MathF.Tau / 5f;
            P(t, Shape.Sphere, new Vector3(MathF.Cos(a) * 0.35f, 1.3f, MathF.Sin(a) * 0.35f), new Vector3(0.3f, 0.3f, 0.3f), (i & 1) == 0 ? flower : Yellow);
        }
    }

    private static void Cake(Transform t)
    {
        // Each tier's centre is the top of the tier below plus half its own height: tops are at
        // 0.8, 1.3 and 1.7. Changing one height means shifting everything above it.
        P(t, Shape.Cylinder, new Vector3(0f, 0.4f, 0f), new Vector3(1.4f, 0.8f, 1.4f), White);
        P(t, Shape.Cylinder, new Vector3(0f, 1.05f, 0f), new Vector3(1f, 0.5f, 1f), Pink);
        P(t, Shape.Cylinder, new Vector3(0f, 1.5f, 0f), new Vector3(0.6f, 0.4f, 0.6f), White);
        P(t, Shape.Sphere, new Vector3(0f, 1.8f, 0f), new Vector3(0.25f, 0.25f, 0.25f), Red);
    }

    private static void SnowyPine(Transform t)
    {
        P(t, Shape.Cylinder, new Vector3(0f, 0.4f, 0f), new Vector3(0.35f, 0.8f, 0.35f), Trunk);
        P(t, Shape.Cone, new Vector3(0f, 0.8f, 0f), new Vector3(2f, 1.8f, 2f), Leaf);
        P(t, Shape.Cone, new Vector3(0f, 1.9f, 0f), new Vector3(1.5f, 1.6f, 1.5f), Leaf);
        // The white cone starts at 2.9 and ends at 3.7, enclosing the green tip at 3.5, so it
        // reads as a snow cap.
        P(t, Shape.Cone, new Vector3(0f, 2.9f, 0f), new Vector3(0.8f, 0.8f, 0.8f), White);
    }

    private static void Snowman(Transform t)
    {
        P(t, Shape.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), White);
        P(t, Shape.Sphere, new Vector3(0f, 1.5f, 0f), new Vector3(0.85f, 0.85f, 0.85f), White);
        P(t, Shape.Sphere, new Vector3(0f, 2.2f, 0f), new Vector3(0.6f, 0.6f, 0.6f), White);
        var nose = P(t, Shape.Cone, new Vector3(0f, 2.2f, -0.3f), new Vector3(0.12f, 0.4f, 0.12f), Orange);
        // Tips the cone to point along -z, out of the face, with its base on the head's surface at
        // z = -0.3.
        nose.Transform.LocalRotation = Rotation.Euler(-90f, 0f, 0f);
        P(t, Shape.Cylinder, new Vector3(0f, 2.6f, 0f), new Vector3(0.45f, 0.4f, 0.45f), Dark);
        P(t, Shape.Torus, new Vector3(0f, 1.85f, 0f), new Vector3(0.75f, 0.22f, 0.75f), Red);
    }

    private static void OfficeBlock(Transform t, Color colour)
    {
        // The front face lies at z = -1.2; the window strips are centred at -1.22 and 0.04 thick,
        // so they stand on it rather than inside. Only this side has windows.
        P(t, Shape.Box, new Vector3(0f, 3.5f, 0f), new Vector3(2.4f, 7f, 2.4f), colour);
        for (int i = 0; i < 4; i++)
            P(t, Shape.Box, new Vector3(0f, 1.2f + i * 1.5f, -1.22f), new Vector3(1.8f, 0.5f, 0.04f), Color.FromHex("#CFE8FF"));
    }

    private static void Tower(Transform t, Color colour)
    {
        // The walls are stone whatever colour is passed; the colour tints only the roof.
        P(t, Shape.Cylinder, new Vector3(0f, 2f, 0f), new Vector3(1.6f, 4f, 1.6f), Stone);
        P(t, Shape.Cone, new Vector3(0f, 4f, 0f), new Vector3(2f, 1.8f, 2f), colour);
        P(t, Shape.Box, new Vector3(0.25f, 6.1f, 0f), new Vector3(0.5f, 0.3f, 0.03f), Yellow);
        // Spans 5.6 to 6.2, starting inside the roof tip at 5.8 and holding the pennant, whose
        // inner edge is at x = 0.
        P(t, Shape.Cylinder, new Vector3(0f, 5.9f, 0f), new Vector3(0.05f, 0.6f, 0.05f), Dark);
    }

    private static void Mushroom(Transform t)
    {
        P(t, Shape.Cylinder, new Vector3(0f, 0.5f, 0f), new Vector3(0.45f, 1f, 0.45f), White);
        // Starts at 0.95, just below the stem top at 1, so no gap shows.
        P(t, Shape.HalfSphere, new Vector3(0f, 0.95f, 0f), new Vector3(1.5f, 0.75f, 1.5f), Red);
        P(t, Shape.Sphere, new Vector3(0.3f, 1.45f, 0.2f), new Vector3(0.2f, 0.2f, 0.2f), White);
        P(t, Shape.Sphere, new Vector3(-0.3f, 1.35f, -0.3f), new Vector3(0.2f, 0.2f, 0.2f), White);
    }

    private static void RoundTree(Transform t, Color crown)
    {
        P(t, Shape.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.35f, 1.8f, 0.35f), Trunk);
        // The crown reaches down to 1.4, hiding the trunk top at 1.8.
        P(t, Shape.Sphere, new Vector3(0f, 2.3f, 0f), new Vector3(2f, 1.8f, 2f), crown);
    }

    private static void Fountain(Transform t)
    {
        P(t, Shape.Cylinder, new Vector3(0f, 0.25f, 0f), new Vector3(2.2f, 0.5f, 2.2f), Stone);
        // Lies 0.02 above the basin's top at 0.5; at or below that height the stone would hide the
        // water.
        P(t, Shape.Disc, new Vector3(0f, 0.52f, 0f), new Vector3(1.9f, 1f, 1.9f), Color.FromHex("#7FD1FF"));
        P(t, Shape.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.25f, 0.8f, 0.25f), Stone);
        P(t, Shape.Sphere, new Vector3(0f, 1.45f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Color.FromHex("#BDE0FE"));
    }

    private static void Speakers(Transform t)
    {
        P(t, Shape.Box, new Vector3(0f, 1.2f, 0f), new Vector3(1.4f, 2.4f, 1.2f), Dark);
        // Turned upright to face -z and set 0.01 in front of the cabinet face at -0.6, so the
        // cabinet does not cover it.
        P(t, Shape.Disc, new Vector3(0f, 1.7f, -0.61f), new Vector3(0.8f, 1f, 0.8f), Stone).Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        P(t, Shape.Disc, new Vector3(0f, 0.7f, -0.61f), new Vector3(1f, 1f, 1f), Stone).Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        P(t, Shape.Box, new Vector3(0f, 2.7f, 0f), new Vector3(1.1f, 0.6f, 1f), Dark);
    }

    private static void Spotlight(Transform t, Color beam)
    {
        P(t, Shape.Cylinder, new Vector3(0f, 2f, 0f), new Vector3(0.15f, 4f, 0.15f), Stone);
        P(t, Shape.Sphere, new Vector3(0f, 4.1f, 0f), new Vector3(0.6f, 0.6f, 0.6f), beam);
        // The beam is the lamp colour at a quarter opacity. Its base is at 1.8 and its height 2.3,
        // so the tip meets the lamp centre at 4.1.
        P(t, Shape.Cone, new Vector3(0f, 1.8f, 0f), new Vector3(2.2f, 2.3f, 2.2f), new Color(beam.R, beam.G, beam.B, 0.25f));
    }

    private static void PottedPlant(Transform t)
    {
        P(t, Shape.Cylinder, new Vector3(0f, 0.35f, 0f), new Vector3(0.7f, 0.7f, 0.7f), Orange);
        P(t, Shape.Capsule, new Vector3(0f, 1.2f, 0f), new Vector3(0.8f, 1.2f, 0.8f), Leaf);
        P(t, Shape.Box, new Vector3(1.4f, 0.5f, 0f), new Vector3(1.4f, 1f, 0.5f), Stone);
    }

    private static void Pumpkin(Transform t)
    {
        P(t, Shape.Sphere, new Vector3(0f, 0.5f, 0f), new Vector3(1.3f, 1f, 1.3f), Orange);
        P(t, Shape.Cylinder, new Vector3(0f, 1.05f, 0f), new Vector3(0.12f, 0.3f, 0.12f), Leaf);
        // Eyes and mouth sit near the front of the body on the -z side; Build's turn decides where
        // the face looks.
        P(t, Shape.Box, new Vector3(-0.22f, 0.65f, -0.6f), new Vector3(0.18f, 0.18f, 0.1f), Dark);
        P(t, Shape.Box, new Vector3(0.22f, 0.65f, -0.6f), new Vector3(0.18f, 0.18f, 0.1f), Dark);
        P(t, Shape.Box, new Vector3(0f, 0.35f, -0.62f), new Vector3(0.5f, 0.1f, 0.1f), Dark);
    }

    private static void Gravestone(Transform t)
    {
        P(t, Shape.Box, new Vector3(0f, 0.6f, 0f), new Vector3(1f, 1.2f, 0.3f), Stone);
        // Laid on its side, the cylinder is as wide as the slab and as deep, 1 by 0.3, and centred
        // on its top edge, which rounds the stone up to 1.7.
        P(t, Shape.Cylinder, new Vector3(0f, 1.2f, 0f), new Vector3(1f, 0.3f, 1f), Stone).Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        P(t, Shape.Box, new Vector3(0f, 0.8f, -0.16f), new Vector3(0.5f, 0.1f, 0.02f), Dark);
    }

    private static void BareTree(Transform t)
    {
        P(t, Shape.Cylinder, new Vector3(0f, 1.4f, 0f), new Vector3(0.3f, 2.8f, 0.3f), Dark);
        // The first number serves as both depth and extra height, so the third branch sits at z =
        // 0.2 and y = 2.6.
        foreach (var (z, angle) in new[] { (0f, 40f), (0f, -45f), (0.2f, 30f) })
        {
            // A positive angle leans the branch towards -x, so the sign is inverted to shift it
            // the same way. At 40 degrees the centre is at x = -0.4 and the inner end comes back
            // to about 0, on the trunk.
            var branch = P(t, Shape.Cylinder, new Vector3(MathF.Sign(angle) * -0.4f, 2.4f + z, z), new Vector3(0.12f, 1.2f, 0.12f), Dark);
            branch.Transform.LocalRotation = Rotation.Euler(0f, 0f, angle);
        }
        P(t, Shape.Sphere, new Vector3(0.9f, 2.2f, 0f), new Vector3(0.3f, 0.3f, 0.3f), Purple);
    }

    private static void TrafficCones(Transform t)
    {
        for (int i = 0; i < 3; i++)
        {
            P(t, Shape.Cone, new Vector3(i * 0.8f - 0.8f, 0f, 0f), new Vector3(0.5f, 0.9f, 0.5f), Orange);
            // The ring is 0.36 wide, where the cone has narrowed to about 0.28, so it shows around
            // it.
            P(t, Shape.Torus, new Vector3(i * 0.8f - 0.8f, 0.4f, 0f), new Vector3(0.36f, 0.1f, 0.36f), White);
        }
    }

    private static void Flag(Transform t, Color colour)
    {
        P(t, Shape.Cylinder, new Vector3(0f, 1.75f, 0f), new Vector3(0.1f, 3.5f, 0.1f), White);
        // Half its width of 1.1 is 0.55, which puts the inner edge on the pole's axis.
        P(t, Shape.Box, new Vector3(0.55f, 3.1f, 0f), new Vector3(1.1f, 0.7f, 0.04f), colour);
    }

    private static void Goal(Transform t)
    {
        P(t, Shape.Cylinder, new Vector3(-1.4f, 1f, 0f), new Vector3(0.12f, 2f, 0.12f), White);
        P(t, Shape.Cylinder, new Vector3(1.4f, 1f, 0f), new Vector3(0.12f, 2f, 0.12f), White);
        // Turned to lie along x; its length of 2.9 reaches 1.45 each side, covering the posts at
        // 1.4.
        P(t, Shape.Cylinder, new Vector3(0f, 2f, 0f), new Vector3(0.12f, 2.9f, 0.12f), White).Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
        P(t, Shape.Sphere, new Vector3(0.5f, 0.25f, -0.8f), new Vector3(0.5f, 0.5f, 0.5f), White);
    }

    private static void Column(Transform t, Color colour)
    {
        P(t, Shape.Box, new Vector3(0f, 0.15f, 0f), new Vector3(1.1f, 0.3f, 1.1f), colour);
        // Runs from 0.25 to 3.75, sinking 0.05 into both the base and the capital so the joints
        // stay closed.
        P(t, Shape.Cylinder, new Vector3(0f, 2f, 0f), new Vector3(0.7f, 3.5f, 0.7f), colour);
        P(t, Shape.Box, new Vector3(0f, 3.85f, 0f), new Vector3(1.1f, 0.3f, 1.1f), colour);
    }

    private static void Curtain(Transform t)
    {
        // The rail's 3.2 equals four folds of 0.8 set edge to edge below it; change the fold count
        // or width and the rail must follow.
        P(t, Shape.Box, new Vector3(0f, 4.2f, 0f), new Vector3(3.2f, 0.4f, 0.4f), Gold);
        for (int i = 0; i < 4; i++)
            P(t, Shape.Capsule, new Vector3(-1.2f + i * 0.8f, 2f, 0f), new Vector3(0.8f, 4f, 0.4f), Color.FromHex("#C9184A"));
    }

    private static void Tent(Transform t, Color colour)
    {
        P(t, Shape.Cylinder, new Vector3(0f, 0.7f, 0f), new Vector3(2.4f, 1.4f, 2.4f), White);
        P(t, Shape.Cone, new Vector3(0f, 1.4f, 0f), new Vector3(2.8f, 1.6f, 2.8f), colour);
        // Its lower edge at about 3.03 sits just above the roof tip at 3.
        P(t, Shape.Box, new Vector3(0.3f, 3.2f, 0f), new Vector3(0.6f, 0.35f, 0.03f), Yellow);
    }

    private static void Balloons(Transform t, int slot)
    {
        for (int i = 0; i < 3; i++)
        {
            // Gives x of -0.6, 0 and 0.6 and string heights of 2.6, 3.1 and 2.6, so the middle
            // balloon floats higher.
            float x = (i - 1) * 0.6f, h = 2.6f + (i & 1) * 0.5f;
            P(t, Shape.Cylinder, new Vector3(x * 0.5f, h / 2f, 0f), new Vector3(0.03f, h, 0.03f), White);
            // Consecutive palette entries keep the three colours different; slot 4 gives Purple,
            // Orange and then wraps to Red.
            P(t, Shape.Sphere, new Vector3(x, h + 0.3f, 0f), new Vector3(0.6f, 0.75f, 0.6f), Bright[(slot + i) % Bright.Length]);
        }
    }

    private static void Topiary(Transform t)
    {
        P(t, Shape.Box, new Vector3(0f, 0.4f, 0f), new Vector3(0.9f, 0.8f, 0.9f), Gold);
        P(t, Shape.Cylinder, new Vector3(0f, 1.1f, 0f), new Vector3(0.15f, 0.8f, 0.15f), Trunk);
        // Overlaps the stem below and the smaller ball above: it spans 1.3 to 2.5, the stem ends
        // at 1.5 and the upper ball starts at 2.45.
        P(t, Shape.Sphere, new Vector3(0f, 1.9f, 0f), new Vector3(1.2f, 1.2f, 1.2f), Leaf);
        P(t, Shape.Sphere, new Vector3(0f, 2.75f, 0f), new Vector3(0.6f, 0.6f, 0.6f), Leaf);
    }
}
